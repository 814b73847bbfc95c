using Engine.Core;

namespace Tesmir;

/// <summary>A sound player. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class SoundManager : Behaviour
{
    /// <summary>Effect channels.</summary>
    public int seChannelCount;

    /// <summary>Master volume.</summary>
    public float masterVolume;

    /// <summary>Music volume.</summary>
    public float bgmVolume;

    /// <summary>Effect volume.</summary>
    public float seVolume;

    /// <summary>Muted.</summary>
    public bool muted;

    /// <summary>Folder of the sounds.</summary>
    public string assetRootPath = "";

    /// <summary>Level taken as silence.</summary>
    public float silenceDb;

    /// <summary>Clips kept loaded.</summary>
    public int clipCacheSize;

    /// <summary>Updates itself.</summary>
    public bool autoUpdate;
}
