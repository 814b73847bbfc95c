using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>The coin counter: shows the player's coins and follows every change of the balance.</summary>
public class CoinUI : Behaviour
{
    /// <summary>The coin icon's animation.</summary>
    public ClipPlayer? Icon;

    /// <summary>The number's animation.</summary>
    public ClipPlayer? Num;

    /// <summary>The number; its rect widens with the digits.</summary>
    public Text? CoinNum;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        SetNum(Qorn.Game.User.Coins.Value);
        Qorn.Game.User.Coins.onChanged += SetNum;
        StopIconAnim();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => Qorn.Game.User.Coins.onChanged -= SetNum;

    /// <summary>Shows <paramref name="num"/>, 160 units wide plus 20 for each digit after the first.</summary>
    public void SetNum(int num)
    {
        if (CoinNum == null) return;
        string text = num.ToString(CultureInfo.InvariantCulture);
        RectTransform rect = CoinNum.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = 160f + 20f * Math.Max(text.Length - 1, 0) };
        CoinNum.Value = text;
    }

    /// <summary>Stops the icon's animation at its first frame.</summary>
    public void StopIconAnim() => Stop(Icon);

    /// <summary>Stops the number's animation at its first frame.</summary>
    public void StopNumAnim() => Stop(Num);

    /// <summary>Plays the icon's animation from its start.</summary>
    public void PlayIconAnim() => Icon?.PlayFromStart();

    /// <summary>Plays the number's animation from its start.</summary>
    public void PlayNumAnim() => Num?.PlayFromStart();

    private static void Stop(ClipPlayer? anim)
    {
        if (anim == null) return;
        anim.Stop();
        anim.MoveToNormalizedTime(0f);
        anim.Enabled = false;
        anim.Stop();
    }
}
