/*
 * Checks when changed preferences are written to disk: at the end of a frame, on an explicit save,
 * on pause and on shutdown. Tests change values through the static Preferences or through hooks of
 * small behaviours, then step or end a HeadlessHost. They judge the result in two ways: WriteCount
 * tells how often the store wrote, and Reread opens the file afresh to tell what it wrote.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using TestSupport;
using Xunit;

namespace Engine.Tests.Content;

/// <summary>When the preferences reach the file: once at the end of a frame that changed them, and at once where a run may end.</summary>
public sealed class PreferenceSaveTests
{
    [Fact]
    public void EveryChangeOfAFrameReachesTheFileInOneWriteAtItsEndAndAFrameWithoutChangesWritesNothing()
    {
        using var host = new HeadlessHost();
        PreferenceStore store = Preferences.Of(host.Runtime);
        Preferences.SetInt("Before", 1); // between frames: written at the end of the next one
        // Its hooks store values during the frame and the late frame, so a single write that holds
        // both must come after the late hooks.
        var counter = new SceneObject("counter").AddComponent<PreferenceCounter>();
        host.Step();
        Assert.Equal(1, store.WriteCount);
        Assert.Equal((1, 1, 1), (Reread(store).GetInt("Before"), Reread(store).GetInt("Frame"), Reread(store).GetInt("Late")));

        // Left enabled, the counter would change its values in each frame, and the idle frames
        // below would write too.
        counter.Enabled = false;
        for (int i = 0; i < 50; i++) Preferences.SetInt($"k{i}", i);
        Preferences.DeleteKey("Before");
        Assert.Equal(1, store.WriteCount);
        host.Step();
        Assert.Equal(2, store.WriteCount);
        Assert.Equal(49, Reread(store).GetInt("k49"));
        Assert.False(Reread(store).HasKey("Before"));

        host.Step(5);
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void AnExplicitSaveWritesAtOnceAndOnlyWhenSomethingChanged()
    {
        using var host = new HeadlessHost();
        Preferences.SetString("Name", "x");
        Assert.True(Preferences.Save());
        Assert.Equal("x", Reread(Preferences.Of(host.Runtime)).GetString("Name"));
        // With nothing changed, Save still reports success but does not write, so the count stays
        // at 1 even after the next frame.
        Assert.True(Preferences.Save());
        host.Step();
        Assert.Equal(1, Preferences.Of(host.Runtime).WriteCount);
    }

    [Fact]
    public void PauseAndShutdownWriteAtOnce()
    {
        using var folder = new TempFolder("preference-save-"); // read after the host is gone
        // Not in a using statement, because disposing the host is the act under test. No frame is
        // stepped, so only the pause and the disposal can have caused the writes.
        var host = new HeadlessHost(folder.Path);
        PreferenceStore store = Preferences.Of(host.Runtime);
        Preferences.SetInt("Coins", 5);
        host.Runtime.NotifyAppPause(true);
        Assert.Equal(5, Reread(store).GetInt("Coins"));

        Preferences.SetInt("Coins", 6); // the last coin before the window closes
        host.Dispose();
        Assert.Equal(6, Reread(store).GetInt("Coins"));
    }

    [Fact]
    public void ASceneLoadIsWrittenInItsFrameWithWhatItsDestroyAndCreationHooksStored()
    {
        using var assets = new AssetFolder();
        using var host = new HeadlessHost(content: assets.Content);
        ComponentTypes.Register<PreferenceCounter>();
        assets.Write("Scenes/Next.json", """{ "roots": [ { "name": "Fresh", "components": [ { "type": "PreferenceCounter" } ] } ] }""");
        // A disabled component still counts its creation and destruction but runs no frame hooks.
        // The first step writes Created = 1; the load then adds Destroyed = 1 and Created = 2 in
        // one second write.
        new SceneObject("old").AddComponent<PreferenceCounter>().Enabled = false;
        host.Step();

        Scenes.Load("Next");
        host.Step();
        Assert.Equal(2, Preferences.Of(host.Runtime).WriteCount);
        PreferenceStore file = Reread(Preferences.Of(host.Runtime));
        Assert.Equal((1, 2), (file.GetInt("Destroyed"), file.GetInt("Created")));
    }

    [Fact]
    public void AHookThatThrowsAfterStoringLosesNothing()
    {
        // With rethrowing off, the hook's exception does not leave Step, and the frame still
        // reaches its write.
        using var host = new HeadlessHost(rethrowHookExceptions: false);
        new SceneObject("thrower").AddComponent<Thrower>();
        host.Step();
        Assert.Equal(1, Reread(Preferences.Of(host.Runtime)).GetInt("Thrown"));
    }

    /// <summary>
    /// A new store over the same file knows only what is on disk, so values still waiting in the
    /// host's store cannot make a check pass.
    /// </summary>
    private static PreferenceStore Reread(PreferenceStore store) => new(store.File);

    /// <summary>Counts its creation, frame, late and destroy hooks in the preferences.</summary>
    public sealed class PreferenceCounter : Behaviour
    {
        protected internal override void OnCreated() => Count("Created");

        protected internal override void OnFrame() => Count("Frame");

        protected internal override void OnLateFrame() => Count("Late");

        protected internal override void OnDestroyed() => Count("Destroyed");

        /// <summary>
        /// A missing key reads as 0, so the first call stores 1.
        /// </summary>
        private static void Count(string key) => Preferences.SetInt(key, Preferences.GetInt(key) + 1);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame()
        {
            Preferences.SetInt("Thrown", 1);
            throw new InvalidOperationException("a bug after the set");
        }
    }
}
