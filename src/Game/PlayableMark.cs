using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace CarParkPuzzle;

/// <summary>Prints the bench's "first playable frame" mark once a level can be played and its frame is finished, then goes away.</summary>
internal sealed class PlayableMark : Behaviour
{
    private bool _reached;

    /// <summary>Adds the watcher when the bench marks are on.</summary>
    public static void CreateWhenEnabled()
    {
        if (!BenchMarks.Enabled) return;
        var watcher = new SceneObject(nameof(PlayableMark));
        watcher.SurviveSceneLoads();
        watcher.AddComponent<PlayableMark>();
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (_reached || GamePlay.Instance is not { IsStageReady: true, IsGameState: true }) return;
        _reached = true;
        StartRoutine(MarkWhenDrawn());
    }

    private IEnumerator MarkWhenDrawn()
    {
        yield return WaitForEndOfFrame.Instance;
        BenchMarks.Mark(BenchMarks.FirstPlayableFrame);
        SceneObject.Destroy();
    }
}
