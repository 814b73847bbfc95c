using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>The score and best-score line of a result popup.</summary>
public class ResultScoreUI : Behaviour
{
    /// <summary>The level's score.</summary>
    public Text? ScoreText;

    /// <summary>Badge shown instead of the best score on a new record.</summary>
    public SceneObject? NewRecord;

    /// <summary>"Best score: " and the player's best score.</summary>
    public Text? BestScoreText;

    /// <summary>Shows the level controller's score, and either the best score or the new-record badge.</summary>
    public void Refresh()
    {
        GamePlay play = GamePlay.Instance!;
        if (ScoreText != null) ScoreText.Value = play.Score.ToString(CultureInfo.InvariantCulture);
        if (BestScoreText != null)
        {
            BestScoreText.Value = "Best score: " + Qorn.Game.User.BestScore.Value.ToString(CultureInfo.InvariantCulture);
            BestScoreText.SceneObject.SetActive(!play.IsNewRecord);
        }
        NewRecord?.SetActive(play.IsNewRecord);
    }
}
