using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Platform;
using Platform.Analytics;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// A headless run of the game as the program starts it: platform stand-ins, analytics objects, every component type
/// registered, every class-wide value of earlier runs forgotten, then the boot scene.
/// </summary>
internal sealed class GameRun : IDisposable
{
    /// <summary>
    /// Starts the game at <paramref name="levelNum"/> (null: the level the profile holds) on a fresh data folder, or on
    /// <paramref name="dataFolder"/> as a later launch of the game would find it.
    /// </summary>
    public GameRun(int? levelNum = 1, bool boot = true, Action<HeadlessHost>? prepare = null, string? dataFolder = null)
    {
        Log.ToStandardError = false;
        CarParkPuzzle.ClassWideState.Reset();
        Host = new HeadlessHost(dataFolder, tempFolderPrefix: TempFolderPrefix, content: ContentLibrary.Shared);
        // The remote services answer at once, so the ad manager has its orders and preloads within a few frames.
        File.WriteAllText(Path.Combine(Host.DataFolder, PlatformServices.RemoteConfigFile), Instant);
        File.WriteAllText(Path.Combine(Host.DataFolder, PlatformServices.AnalyticsRemoteFile), Instant);
        prepare?.Invoke(Host);
        Services = CarParkPuzzle.GameStartup.StartServices(Host.Runtime, Events);
        if (levelNum is int level) Preferences.SetInt("LevelNum", level);
        if (!boot) return;
        CarParkPuzzle.GameStartup.Boot();
        Assert.True(Host.StepUntil(() => Launch.Instance == null && GamePlay.Instance is { IsStageReady: true }), "the game did not start");
    }

    private const string Instant = """{ "delaySeconds": 0 }""";

    /// <summary>The start of the name of a fixture's temporary data folder.</summary>
    public const string TempFolderPrefix = CarParkPuzzle.GameIdentity.FolderName + "-";

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public MemoryEventSink Events { get; } = new();

    public GamePlay Play => GamePlay.Instance!;

    public UIManager Ui => UIManager.Instance!;

    public GameScreen Screen => Ui.GameScreen!;

    /// <summary>Progression events sent to analytics, as "status:part1:part2" with the level last.</summary>
    public IReadOnlyList<string> Progressions => Events.Names(AnalyticsService.Sdk, "progression");

    /// <summary>The live popups under the popup layer.</summary>
    public int LivePopups => Ui.Popup!.Transform.Children.Count(c => c.SceneObject.IsAlive);

    /// <summary>The object at <paramref name="path"/> below the main canvas.</summary>
    public SceneObject Find(string path) => Ui.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no '{path}' on the main canvas");

    /// <summary>Presses and releases the pointer on the middle of <paramref name="widget"/> (two frames).</summary>
    public void Tap(SceneObject widget) => Host.Click(widget.GetComponent<RectTransform>()!.ScreenRect().Center);

    public void Dispose()
    {
        Host.Dispose();
        CarParkPuzzle.ClassWideState.Reset();
    }
}
