/*
 * Tests AudioManager's clip lookup, its pool of sources and its static Instance on a headless
 * host. DeviceFixture supplies silent clips of known length and collects the log, and the tests
 * advance game time to let sounds end. Log lines serve as evidence of the path a lookup took.
 * Sources are handed back or dropped while the host steps, so a step must pass between a sound's
 * end and the checks on the pool.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Xunit;

namespace Game.Tests.Device;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// The text says that the sound effect was not serialized. The manager appends the clip name,
    /// and the tests compare the full line, so both prefixes must match its messages exactly.
    /// </summary>
    private const string NotListed = "<color=blue> 未序列化该音效 </color>";
    private const string LoadFailed = "<color=red> Resources加载失败 </color>";
    /// <summary>
    /// The test framework builds a new instance of this class for each test, so each one has its
    /// own host, assets and log.
    /// </summary>
    private readonly DeviceFixture _fx = new();

    public AudioManagerTests()
    {
        // The time steps in the tests rest on these lengths: 0.2 seconds outlasts "short" but not
        // "long".
        _fx.WriteClip("short", 0.1f);
        _fx.WriteClip("long", 1f);
    }

    public void Dispose() => _fx.Dispose();

    private AudioManager StartedManager()
    {
        AudioManager manager = _fx.Add<AudioManager>("AudioManager");
        _fx.Host.Step();
        return manager;
    }

    /// <summary>
    /// Taking the log also empties it, so each call returns only lines since the last one. The
    /// filter drops messages that other code logged.
    /// </summary>
    private List<string> ManagerLines() => _fx.TakeLog().Where(l => l.StartsWith("<color=")).ToList();

    [Fact]
    public void NamesResolveFromTheSceneListThenTheFolderAndOnlyFoundClipsAreCached()
    {
        AudioManager manager = _fx.Add<AudioManager>("AudioManager");
        manager.audioClips = [AudioClip.Load("AudioClip/long")!];
        _fx.Host.Step();
        _fx.TakeLog();

        // The listed clip was loaded by path but is found by its bare name, and the absence of log
        // lines shows that the list answered.
        Assert.NotNull(manager.GetClipByName("long"));
        Assert.Empty(ManagerLines());

        Assert.NotNull(manager.GetClipByName("short"));
        Assert.NotNull(manager.GetClipByName("short"));
        // Two calls give one line: the first finds the clip in the folder and caches it, the
        // second is answered from the cache.
        Assert.Equal([NotListed + "short"], ManagerLines());

        Assert.Null(manager.GetClipByName("missing"));
        Assert.Null(manager.GetClipByName("missing"));
        // A failed lookup is not remembered, so both messages appear again on the second call.
        Assert.Equal([NotListed + "missing", LoadFailed + "missing", NotListed + "missing", LoadFailed + "missing"], ManagerLines());

        // An empty folder path ends the lookup with its own message in place of the load-failed
        // one.
        manager.clipResourcePath = "";
        Assert.Null(manager.GetClipByName("elsewhere"));
        Assert.Equal([NotListed + "elsewhere", "<color=blue> Resources路径为空 </color>elsewhere"], ManagerLines());
    }

    [Fact]
    public void SceneDataListsClipsByPathAndTheButtonSoundPlaysFromIt()
    {
        _fx.WriteClip("按钮", 0.1f);
        File.WriteAllText(Path.Combine(_fx.Assets, "Audio.json"),
            """{ "name": "AudioManager", "components": [ { "type": "AudioManager", "fields": { "audioClips": ["AudioClip/按钮"] } } ] }""");
        Resources.LoadTemplate("Audio").Instantiate();
        _fx.Host.Step();
        _fx.TakeLog();

        AudioManager.Instance!.PlayButtonSound();

        AudioSource source = Assert.Single(AudioManager.Instance.audioSourceList);
        Assert.True(source.IsPlaying);
        Assert.Equal("AudioClip/按钮", source.Clip!.Name);
        // No line about an unlisted clip means it came from the scene data and not from the
        // folder, where the file also exists.
        Assert.Empty(ManagerLines());
    }

    [Fact]
    public void FinishedSourcesStayFreeAndAreReusedInOrderWhileThePoolHoldsThreeOrFewer()
    {
        AudioManager manager = StartedManager();
        AudioListener.Volume = 0f; // muted sounds still take a source and run to their end

        manager.PlaySound("short", 1f);
        manager.PlaySound("long", 0.5f);
        AudioSource first = manager.audioSourceList[0], second = manager.audioSourceList[1];
        Assert.Equal((0.5f, false), (second.Volume, second.Loop));
        Assert.Equal(2, _fx.Host.Runtime.GetSystem<AudioSystem>()!.PlayingCount);

        // At 0.2 seconds the short clip is over and its source disabled, while the long one has
        // 0.8 seconds left.
        _fx.Host.StepSeconds(0.2f);
        Assert.False(first.Enabled);
        Assert.True(second.Enabled);

        manager.PlaySound("long", 1f);
        Assert.Same(first, manager.audioSourceList[0]);
        Assert.True(first.IsPlaying);
        Assert.Equal(2, manager.audioSourceList.Count);

        // Total time is now 1.3 seconds. The second source ended at 1.0 and the first, restarted
        // at 0.2, at 1.2, so both are free.
        _fx.Host.StepSeconds(1.1f);
        Assert.All(manager.audioSourceList, s => Assert.False(s.Enabled));
        manager.PlaySound("short", 1f);
        // With both free, the earlier one in the list is taken.
        Assert.True(first.IsPlaying);
        Assert.False(second.Enabled);
    }

    [Fact]
    public void AFourthSoundAddsASourceAndTheFirstToFinishThenDropsEveryFreeOne()
    {
        AudioManager manager = StartedManager();
        manager.PlaySound("long", 1f);
        manager.PlaySound("long", 1f);
        manager.PlaySound("short", 1f);
        manager.PlaySound("long", 1f);
        AudioSource shortOne = manager.audioSourceList[2];
        Assert.Equal(4, manager.audioSourceList.Count);
        // Every pooled source sits on its own child object of the manager, so dropping one can
        // destroy that object without touching the rest.
        Assert.All(manager.audioSourceList, s => Assert.Same(manager.SceneObject, s.SceneObject.Transform.Parent!.SceneObject));

        _fx.Host.StepSeconds(0.2f);

        // The pool held four when the short sound ended, which is over three, so its source is
        // removed and its object destroyed instead of kept.
        Assert.Equal(3, manager.audioSourceList.Count);
        Assert.DoesNotContain(shortOne, manager.audioSourceList);
        Assert.False(shortOne.SceneObject.IsAlive);
        Assert.All(manager.audioSourceList, s => Assert.True(s.IsPlaying));

        _fx.Host.StepSeconds(1f);
        Assert.Equal(3, manager.audioSourceList.Count); // back at three, finished sources are kept again
    }

    [Fact]
    public void UnknownNamesPlayNothingAndALoopHoldsItsSourceUntilStopped()
    {
        AudioManager manager = StartedManager();
        manager.PlaySound("missing", 1f);
        Assert.Null(manager.PlaySoundLoop("missing", 1f));
        Assert.Empty(manager.audioSourceList);

        AudioSource loop = manager.PlaySoundLoop("short", 1f)!;
        // Half a second is five times the clip's length, so a source that did not loop would have
        // been freed by now.
        _fx.Host.StepSeconds(0.5f);
        Assert.True(loop.IsPlaying);
        Assert.True(loop.Enabled);

        loop.Stop();
        // Stopping does not disable the source at once; the manager does so on the next step.
        _fx.Host.Step();
        Assert.False(loop.Enabled);
    }

    [Fact]
    public void DestroyingAnOlderManagerLeavesTheNewerOneInPlace()
    {
        AudioManager older = _fx.Add<AudioManager>("Older");
        AudioManager newer = _fx.Add<AudioManager>("Newer");
        // The later manager becomes Instance as soon as it is added, before any step.
        Assert.Same(newer, AudioManager.Instance);
        _fx.Host.Step();
        Assert.Same(older.SceneObject, older.baseSource!.SceneObject.Transform.Parent!.SceneObject);

        older.SceneObject.Destroy();
        // The older manager's removal takes effect in this step and must not clear an Instance
        // that belongs to the newer one.
        _fx.Host.Step();

        Assert.Same(newer, AudioManager.Instance);
        AudioManager.Instance!.PlaySound("short", 1f);
        Assert.True(Assert.Single(newer.audioSourceList).IsPlaying);

        newer.SceneObject.Destroy();
        _fx.Host.Step();
        Assert.Null(AudioManager.Instance);
    }

    [Fact]
    public void ASoundAskedForBeforeTheFirstFramePlays()
    {
        AudioManager manager = _fx.Add<AudioManager>("AudioManager");
        manager.PlaySound("short", 1f);
        // The sound was asked for before the manager's first frame, so this step must neither lose
        // it nor create a second template source.
        _fx.Host.Step();
        Assert.True(Assert.Single(manager.audioSourceList).IsPlaying);
        Assert.Equal(2, manager.SceneObject.Transform.Children.Count); // one template, one pooled source
    }
}
