using Engine.Hosting;
using Game.Tests.UI;

namespace Game.Bench;

/// <summary>The headless game as the tests start it, on a fresh data folder where no advert ever fills, so no countdown holds a figure up.</summary>
internal static class BenchRun
{
    public const string NoAds = """{ "units": { "*": { "fill": false } } }""";

    /// <summary>A booted game at <paramref name="level"/> (null: a fresh profile's), stepped at 1/60 s per frame.</summary>
    public static GameRun Start(int? level) =>
        new(level, prepare: host => File.WriteAllText(Path.Combine(host.DataFolder, Platform.PlatformServices.AdsFile), NoAds));

    /// <summary>Whether the current level can be played.</summary>
    public static bool Playable => GamePlay.Instance is { IsStageReady: true, IsGameState: true };

    /// <summary>Steps until <see cref="Playable"/> holds at <paramref name="level"/>; the frames it took.</summary>
    public static int StepUntilPlayable(HeadlessHost host, int level, int maxFrames = 900)
    {
        int frames = 0;
        while (!(Playable && GamePlay.Instance!.CurrentLevel == level))
        {
            if (++frames > maxFrames) throw new InvalidOperationException($"Level {level} did not become playable.");
            host.Step();
        }
        return frames;
    }
}
