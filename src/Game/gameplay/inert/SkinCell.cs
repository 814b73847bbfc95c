using Engine.Core;
using Engine.UI;

namespace Velmora.Skin;

/// <summary>A skin shop cell. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Cell : Behaviour
{
    /// <summary>Holder of the skin.</summary>
    public Transform? _skinRoot;

    /// <summary>Shown once unlocked.</summary>
    public SceneObject? _unlockedRoot;

    /// <summary>Unlocked backdrop.</summary>
    public Image? _unlockedBackground;

    /// <summary>Shown once completed.</summary>
    public SceneObject? _completedRoot;

    /// <summary>Shown while used.</summary>
    public SceneObject? _usedRoot;

    /// <summary>The flash.</summary>
    public Image? _flash;
}
