using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Core;

/// <summary>
/// Plays the game's sound effects by name on a pool of sources under this object. Muting is not done here: the sound
/// switch sets the listener volume, so a muted game still plays, silently.
/// </summary>
public class AudioManager : Behaviour
{
    /// <summary>The newest manager created.</summary>
    public static AudioManager? Instance;

    /// <summary>Clips known from the start, each under its own file name.</summary>
    public List<AudioClip>? audioClips;

    /// <summary>Resource folder of the clips that are not in <see cref="audioClips"/>.</summary>
    public string clipResourcePath = "AudioClip";

    /// <summary>Pool size above which finished sources are destroyed.</summary>
    public int emptySourceCount = 3;

    /// <summary>The source every pooled one is copied from; it never plays itself.</summary>
    public AudioSource? baseSource;

    /// <summary>The pool: a disabled source is free, an enabled one is in use.</summary>
    public List<AudioSource> audioSourceList = new();

    /// <summary>Clips by name: the scene's list, then every clip loaded from the resource folder.</summary>
    public Dictionary<string, AudioClip> audioClipDic = new();

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        Log.Info("[AudioManager] Awake");
        Instance = this;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Init();

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        Destroy(baseSource?.SceneObject);
        // An older manager going away must not take a newer one's place with it.
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays the named clip once at the world origin.</summary>
    public void PlaySound(string clipName, float volume) => PlaySound(clipName, Vector3.Zero, volume);

    /// <summary>Plays the named clip once at <paramref name="pos"/>.</summary>
    public void PlaySound(string clipName, Vector3 pos, float volume) => PlaySound(GetClipByName(clipName), pos, volume);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="pos"/>; nothing when there is no clip.</summary>
    public void PlaySound(AudioClip? clip, Vector3 pos, float volume)
    {
        if (clip == null) return;
        AudioSource source = PlaySource(clip, false, pos, volume);
        StartRoutine(DisableSource(source));
    }

    /// <summary>Plays the named clip looping at the world origin; the caller stops the source it gets (null when there is no clip).</summary>
    public AudioSource? PlaySoundLoop(string clipName, float volume) => PlaySoundLoop(clipName, Vector3.Zero, volume);

    /// <summary>Plays the named clip looping at <paramref name="pos"/>; the caller stops the source it gets (null when there is no clip).</summary>
    public AudioSource? PlaySoundLoop(string clipName, Vector3 pos, float volume)
    {
        AudioClip? clip = GetClipByName(clipName);
        if (clip == null) return null;
        AudioSource source = PlaySource(clip, true, pos, volume);
        StartRoutine(DisableSource(source));
        return source;
    }

    /// <summary>Plays the button click; scene buttons may be wired to it.</summary>
    public void PlayButtonSound() => PlaySound("按钮", 1f);

    /// <summary>The clip named <paramref name="clipName"/>, from the cache or else the resource folder; null when neither has it.</summary>
    public AudioClip? GetClipByName(string clipName)
    {
        if (audioClipDic.TryGetValue(clipName, out AudioClip? cached)) return cached;
        Log.Info("<color=blue> 未序列化该音效 </color>" + clipName);
        if (string.IsNullOrEmpty(clipResourcePath))
        {
            Log.Info("<color=blue> Resources路径为空 </color>" + clipName);
            return null;
        }
        AudioClip? clip = AudioClip.Load(clipResourcePath + "/" + clipName);
        if (clip == null)
        {
            // Not cached: a clip added to the folder later is still found.
            Log.Error("<color=red> Resources加载失败 </color>" + clipName);
            return null;
        }
        audioClipDic[clipName] = clip;
        return clip;
    }

    private void Init()
    {
        if (baseSource != null) return;
        // The template object stays inactive, so that neither it nor a fresh copy starts before it has a clip.
        var template = new SceneObject("BaseAudioSource", Transform);
        template.SetActive(false);
        baseSource = template.AddComponent<AudioSource>();
        baseSource.PlayOnEnable = true;
        baseSource.Loop = false;
        if (audioClips == null) return;
        foreach (AudioClip clip in audioClips) audioClipDic[ClipName(clip)] = clip;
    }

    private AudioSource PlaySource(AudioClip clip, bool loop, Vector3 pos, float volume)
    {
        // A sound asked for in the very frame the manager appears comes before its first frame.
        Init();
        AudioSource source = GetOneEmptySource();
        source.Transform.Position = pos;
        source.Loop = loop;
        source.Clip = clip;
        source.Volume = volume;
        source.SceneObject.SetActive(true);
        source.Play();
        return source;
    }

    private AudioSource GetOneEmptySource()
    {
        foreach (AudioSource free in audioSourceList)
        {
            if (free.Enabled) continue;
            free.Enabled = true;
            return free;
        }
        AudioSource copy = ObjectCloner.Clone(baseSource!.SceneObject, Transform).GetComponent<AudioSource>()!;
        audioSourceList.Add(copy);
        return copy;
    }

    private IEnumerator DisableSource(AudioSource source)
    {
        while (source.IsPlaying) yield return WaitForEndOfFrame.Instance;
        source.Enabled = false;
        DestroyEmptySource();
    }

    private void DestroyEmptySource()
    {
        if (audioSourceList.Count <= emptySourceCount) return;
        foreach (AudioSource free in audioSourceList.Where(s => !s.Enabled)) Destroy(free.SceneObject);
        audioSourceList.RemoveAll(s => !s.Enabled);
    }

    // A clip is known by its file name, as a clip loaded from "AudioClip/coin_get" is by "coin_get".
    private static string ClipName(AudioClip clip) => clip.Name[(clip.Name.LastIndexOf('/') + 1)..];
}
