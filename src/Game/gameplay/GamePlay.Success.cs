using System.Collections;
using System.Globalization;
using Engine.Core;

// The win and failure sequences: the result state, the one-second celebration, the level counter and the result screens.
public partial class GamePlay
{
    // The running celebration; a reset leaves it running, since a parked last car wins whatever is pressed after.
    private Routine? m_successRoutine;

    /// <summary>
    /// True once the level being played is won: from the last car parking until the next level is built, a retry
    /// of the won level included.
    /// </summary>
    public bool IsLevelWon => m_successRoutine is { IsDone: false } || Qorn.Game.User.LevelNum > CurrentLevel;

    /// <summary>Wins the level: result state at once, then after one second the next level number and the result screen.</summary>
    public void GameSuccess()
    {
        if (GameState == GameState.Result) return;
        // Only the level being played can be won: not one sliding out, nor its replacement sliding in.
        if (!IsStageReady) return;
        // A won level replayed by a retry during its celebration, or under its result screen, is not won again.
        if (IsLevelWon) return;
        Vibrator.VibratorMedium();
        GameScreen? screen = UIManager.Instance?.GameScreen;
        screen?.TextGuide?.SetActive(false);
        screen?.FingerGuide?.SetActive(false);
        EnterResultState(false, false);
        m_successRoutine = StartRoutine(GameSuccessCo());
    }

    /// <summary>Enters the result state; both arguments are ignored.</summary>
    public void EnterResultState(bool isSucc, bool arrive)
    {
        m_isPressed = false;
        if (GameState == GameState.Result) return;
        GameState = GameState.Result;
        IsNewRecord = false;
        User user = Qorn.Game.User;
        if (user.BestScore.Value < Score)
        {
            user.BestScore.Value = Score;
            IsNewRecord = true;
        }
        GameScreen? screen = UIManager.Instance?.GameScreen;
        screen?.OnGameFinished();
        UIManager.Instance?.ShowResultUI();
        screen?.UndoAnim?.Play("Restore", 0, 1f);
    }

    /// <summary>The celebration, then the level counter, the reward and the analytics of a won level.</summary>
    public IEnumerator GameSuccessCo()
    {
        ResultParticle?.Play();
        AudioManager.Instance?.PlaySound("level_complete", 1f);
        yield return new WaitForSeconds(1f);

        User user = Qorn.Game.User;
        user.LevelNum += 1;
        if (HasDoubleReward())
        {
            ShowCoinRewardScene();
            user.Points.Value = Math.Min(user.Points.Value + GetLevelPoint(), 100);
        }
        else
        {
            UIManager.Instance?.ShowSuccScreen();
        }

        GAWrapper? analytics = GAWrapper.Instance;
        analytics?.OnProgressionComplete(CurrentLevel);
        analytics?.PE_ResetClickCount(CurrentLevel, ResetCount);
        if (HasUndo) analytics?.PE_UndoClick(CurrentLevel);
        ResetCount = 0;
        HasUndo = false;
        Log.Info("Pass Level :" + CurrentLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the current level ends in the coin-reward scene, counting stage rows from the remote start level.</summary>
    public bool HasDoubleReward()
    {
        int row = CurrentLevel - GAWrapper.DoubleRewardStartLevel;
        return row >= 0 && Qorn.Game.LevelManager.GetStageInfo(row + 1).DoubleReward;
    }

    /// <summary>The parking points of the current level, counting stage rows from the remote start level.</summary>
    public int GetLevelPoint()
    {
        int row = CurrentLevel - GAWrapper.ParkingPopStartLevel;
        return row < 0 ? 0 : Qorn.Game.LevelManager.GetStageInfo(row + 1).Point;
    }

    /// <summary>Fails the level: result state, then the camera shake and flash, then the failure popup; <paramref name="arrive"/> withholds the revive.</summary>
    public void GameFail(bool arrive)
    {
        if (GameState == GameState.Result) return;
        Vibrator.VibrateDefault();
        EnterResultState(false, false);
        StartRoutine(GameFailCo(arrive));
    }

    /// <summary>Shakes and flashes the camera, waits for the flash, then opens the failure popup.</summary>
    public IEnumerator GameFailCo(bool arrive)
    {
        CameraShake? shake = GameCamera?.SceneObject.GetComponent<CameraShake>();
        shake?.ShakeIt();
        yield return new WaitForSeconds(0.3f);
        while (shake?.Flash != null && shake.Flash.SceneObject.ActiveSelf) yield return null;

        UIManager.Instance?.ShowFailUI();
        if (FailScreen.Instance is { } popup)
        {
            popup.IsArrive = arrive;
            popup.Show(Ads.Instance?.IsRewardedVideoReady(AdPlacement.ReviveReward) == true && !arrive);
        }
        GAWrapper.Instance?.OnProgressionFailScore(CurrentLevel);
    }
}
