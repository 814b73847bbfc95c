using System.Numerics;
using System.Text.Json;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Gameplay;
using Game.Tests.UI;
using Platform;
using Platform.Ads;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The whole game booted from the start-up scene on the platform stand-ins, played the way a player does: levels won
/// by their kept solutions, every screen reached and left through its buttons, every ad closed by its own button on
/// the overlay.
/// </summary>
internal sealed class Journey : IDisposable
{
    // Interstitials by the level rule from level 3, so the pacing does not wait on the wall clock.
    public const string LevelPacing = """{ "delaySeconds": 0, "values": { "in_ruler": "1", "in_startlv": "3", "in_played": "1" } }""";

    // The solutions are kept at 30 frames a second; longer frames than a display's keep the runs quick.
    private const float FrameTime = 1f / 30f;

    /// <summary>
    /// Boots at <paramref name="level"/> (null: the profile's) on a fresh folder or on <paramref name="dataFolder"/>;
    /// <paramref name="prepare"/> may write data-folder files after the level pacing has been written.
    /// </summary>
    public Journey(int? level = 1, string? dataFolder = null, Action<HeadlessHost>? prepare = null)
    {
        Run = new GameRun(level, dataFolder: dataFolder, prepare: host =>
        {
            File.WriteAllText(Path.Combine(host.DataFolder, PlatformServices.AnalyticsRemoteFile), LevelPacing);
            prepare?.Invoke(host);
        });
        Host.FrameTime = FrameTime;
    }

    public GameRun Run { get; }

    public HeadlessHost Host => Run.Host;

    public GamePlay Play => Run.Play;

    public AdNetwork Network => Run.Services.Ads;

    public User User => Qorn.Game.User;

    public SkinManager Skins => Qorn.Game.SkinManager;

    /// <summary>Wins the level on the lot with its kept solution and waits for the celebration to end.</summary>
    public void WinLevel()
    {
        Assert.True(Host.StepUntil(() => Play.IsStageReady, 120), "the level never became ready");
        string name = Play.Level!.Name;
        Assert.True(LevelPlayer.Solve(Host, LevelSolution.Load(name)!), $"{name} was not won");
        Host.StepSeconds(1.1f);
    }

    /// <summary>The success popup once its gauge has counted up.</summary>
    public SuccScreen Success()
    {
        Assert.True(Host.StepUntil(() => Component.Live(SuccScreen.Instance), 60), "no success popup");
        Host.StepSeconds(0.6f);
        return SuccScreen.Instance!;
    }

    /// <summary>The screen component of a side scene once it has had its first frame.</summary>
    public T SideScreen<T>(string scene) where T : Behaviour
    {
        Assert.True(Host.StepUntil(() => Scenes.Find(scene) != null, 60), $"the scene {scene} did not open");
        Host.Step(2);
        return ScreenRig.Component<T>(scene);
    }

    /// <summary>The first object named <paramref name="name"/> in the side scene, depth first.</summary>
    public static SceneObject Named(string scene, string name)
    {
        static SceneObject? Search(Transform t, string name) =>
            t.SceneObject.Name == name ? t.SceneObject : t.Children.Select(c => Search(c, name)).FirstOrDefault(o => o != null);
        return Scenes.Find(scene)?.Roots.Select(r => Search(r.Transform, name)).FirstOrDefault(o => o != null)
            ?? throw new InvalidOperationException($"no '{name}' in scene '{scene}'");
    }

    /// <summary>Whether the side scene has gone.</summary>
    public static bool Closed(string scene) => Scenes.Find(scene) is not { } s || s.Roots.All(r => !r.IsAlive);

    /// <summary>Taps a widget on any canvas.</summary>
    public void Tap(SceneObject widget) => Run.Tap(widget);

    /// <summary>Steps until the level's stage is ready at <paramref name="level"/>.</summary>
    public void AwaitLevel(int level)
    {
        Assert.True(Host.StepUntil(() => Play.CurrentLevel == level && Play.IsStageReady, 200), $"level {level} did not start (at {Play.CurrentLevel})");
    }

    /// <summary>The full-screen ad on the overlay, once it is there.</summary>
    public FullScreenAdView AwaitAd()
    {
        Assert.True(Host.StepUntil(() => Network.Showing != null, 60), "no ad was shown");
        Host.Step(); // the overlay builds its panel in the frame after
        return Network.Showing!;
    }

    /// <summary>Waits out the ad's countdown and closes it with the close button on the overlay; returns the ad.</summary>
    public FullScreenAdView WatchAdToTheEnd()
    {
        FullScreenAdView ad = AwaitAd();
        Assert.True(Host.StepUntil(() => ad.Remaining <= 0, 400), "the countdown never ended");
        Host.Step();
        PressClose();
        Assert.False(ad.IsOpen, "the close button did not close the ad");
        return ad;
    }

    /// <summary>Presses where the overlay draws the close button of a full-screen ad.</summary>
    public void PressClose()
    {
        PixelRect close = FullScreenAdView.CloseButtonRect(Host.Runtime.ScreenSize);
        Host.Click(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2));
    }

    /// <summary>Waits for the get button of a reward screen to take presses (a video is ready), then presses it.</summary>
    public void PressWhenReady(Button get)
    {
        Assert.True(Host.StepUntil(() => get.Interactable, 300), "no video became ready");
        Tap(get.SceneObject);
    }

    /// <summary>A profile file as an earlier session left it, with int values only.</summary>
    public static void WriteProfile(HeadlessHost host, params (string Key, int Value)[] values) =>
        File.WriteAllText(Path.Combine(host.DataFolder, PreferenceStore.FileName),
            "{" + string.Join(",", values.Select(v => $"\"{v.Key}\": {{ \"int\": {v.Value} }}")) + "}");

    /// <summary>
    /// The progression, resource and full-screen ad events of analytics.jsonl in <paramref name="folder"/>, in file order:
    /// "Start:game:level:3", "Sink:gold:skin:skin_8", "Show:Interstitial@unit"; each launch adds "launch".
    /// </summary>
    public static List<string> AnalyticsFile(string folder)
    {
        var lines = new List<string>();
        foreach (string line in File.ReadLines(Path.Combine(folder, PlatformServices.EventLogFile)))
        {
            using JsonDocument record = JsonDocument.Parse(line);
            JsonElement r = record.RootElement, fields = r.GetProperty("fields");
            string sdk = r.GetProperty("sdk").GetString()!, kind = r.GetProperty("kind").GetString()!, name = r.GetProperty("name").GetString()!;
            if (sdk != "analytics") continue;
            switch (kind)
            {
                case "init": lines.Add("launch"); break;
                case "progression": lines.Add(fields.GetProperty("status").GetString() + ":" + name); break;
                case "resource": lines.Add(name); break;
                case "ad" when fields.GetProperty("adType").GetString() != "Banner":
                    lines.Add(name + "@" + fields.GetProperty("placement").GetString()); break;
            }
        }
        return lines;
    }

    /// <summary>Asserts that <paramref name="expected"/> occur in <paramref name="log"/> in this order, other entries between them allowed.</summary>
    public static void AssertInOrder(IReadOnlyList<string> log, params string[] expected)
    {
        int at = 0;
        foreach (string entry in expected)
        {
            int found = -1;
            for (int i = at; i < log.Count && found < 0; i++) if (log[i] == entry) found = i;
            Assert.True(found >= 0, $"'{entry}' missing after entry {at} of:\n  {string.Join("\n  ", log)}");
            at = found + 1;
        }
    }

    public void Dispose() => Run.Dispose();
}
