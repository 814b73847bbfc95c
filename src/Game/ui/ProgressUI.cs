using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>The level strip: current and next level numbers, a progress bar, and the result line of a level.</summary>
public class ProgressUI : Behaviour
{
    /// <summary>Shows the current level number.</summary>
    public Text? CurrLevelNum1;

    /// <summary>Shows the current level number too.</summary>
    public Text? CurrLevelNum2;

    /// <summary>Shows the next level number.</summary>
    public Text? NextLevelNum1;

    /// <summary>Shows the next level number too.</summary>
    public Text? NextLevelNum2;

    /// <summary>The bar; its fill amount shows the progress.</summary>
    public Image? ProgressBar;

    /// <summary>Fill amount at 0 % progress (x) and at 100 % (y).</summary>
    public Vector2 ProgressBarRange = new(0f, 1f);

    /// <summary>The per-cent-completed line of a failed level.</summary>
    public Text? CompletedText;

    /// <summary>The level-cleared line of a won level.</summary>
    public Text? CleardText;

    /// <summary>Shows <paramref name="lv"/> as the current level and the one after it as the next.</summary>
    public void SetLevel(int lv)
    {
        string current = lv.ToString(CultureInfo.InvariantCulture);
        string next = (lv + 1).ToString(CultureInfo.InvariantCulture);
        SetText(CurrLevelNum1, current);
        SetText(CurrLevelNum2, current);
        SetText(NextLevelNum1, next);
        SetText(NextLevelNum2, next);
    }

    /// <summary>Fills the bar for progress <paramref name="p"/>, clamped to 0..1, inside <see cref="ProgressBarRange"/>.</summary>
    public void SetProgresss(float p)
    {
        if (ProgressBar == null) return;
        float c = Math.Clamp(p, 0f, 1f);
        ProgressBar.FillAmount = ProgressBarRange.X + (ProgressBarRange.Y - ProgressBarRange.X) * c;
    }

    /// <summary>Shows the level controller's level and progress, with the cleared line when <paramref name="succ"/>, else the per-cent line.</summary>
    public void RefreshResultUI(bool succ)
    {
        GamePlay play = GamePlay.Instance!;
        SetLevel(play.CurrentLevel);
        SetProgresss(play.Progress);
        CleardText?.SceneObject.SetActive(succ);
        CompletedText?.SceneObject.SetActive(!succ);
        if (succ) SetText(CleardText, string.Format(CultureInfo.InvariantCulture, "Level {0} cleared!", play.CurrentLevel));
        else SetText(CompletedText, string.Format(CultureInfo.InvariantCulture, "{0}% completed", (int)(play.Progress * 100f)));
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.Value = value;
    }
}
