using Engine.Content;
using Engine.Core;
using Game.Tests.Gameplay;
using Game.Tests.UI;

namespace Game.Bench;

/// <summary>
/// Writes of the preference file: from a fresh profile's start to its first playable frame, then per level while
/// levels are won by their kept solutions and left through the success popup's Next (or a reward screen's "no thanks").
/// </summary>
internal static class PreferenceWritesBench
{
    private const int Levels = 10, TapPause = 30, MaxFramesPerLevel = 3000;

    public static void Run(ResultTable table)
    {
        using GameRun run = BenchRun.Start(null);
        PreferenceStore store = Preferences.Of(run.Host.Runtime);
        int atStart = store.WriteCount;
        for (int level = 1; level <= Levels; level++)
        {
            BenchRun.StepUntilPlayable(run.Host, level);
            if (!LevelPlayer.Solve(run.Host, LevelSolution.Load(GamePlay.Instance!.Level!.Name)!))
                throw new InvalidOperationException($"Level {level} was not won by its kept solution.");
            LeaveResult(run, level + 1);
        }
        int perLevels = store.WriteCount - atStart;
        table.Add("preference file writes at start-up (fresh profile, to the first playable frame)", $"{atStart}", "");
        table.Add($"preference file writes per level (levels 1-{Levels}: play, win, Next)", $"{perLevels / (double)Levels:F1}", "at most one per frame");
    }

    // Presses whatever leads on from the won level until the next one can be played.
    private static void LeaveResult(GameRun run, int next)
    {
        for (int frames = 0; frames < MaxFramesPerLevel; frames++)
        {
            if (BenchRun.Playable && GamePlay.Instance!.CurrentLevel == next) return;
            SceneObject? button = LiveButton();
            if (button != null && frames % TapPause == 0) run.Tap(button);
            else run.Host.Step();
        }
        throw new InvalidOperationException($"Level {next} never came after the win.");
    }

    private static SceneObject? LiveButton()
    {
        SceneObject?[] candidates =
        [
            Component.Live(SuccScreen.Instance) ? SuccScreen.Instance!.BtnNextLevel : null,
            SideScreen<ParkingScreen>("Parking")?.BtnNoThank,
            SideScreen<CoinReward>("CoinReward")?.BtnNoThank,
        ];
        return candidates.FirstOrDefault(b => b is { IsAlive: true, ActiveInHierarchy: true });
    }

    private static T? SideScreen<T>(string scene) where T : Component =>
        Scenes.Find(scene)?.Roots.Select(r => r.GetComponentInChildren<T>()).FirstOrDefault(c => c != null);
}
