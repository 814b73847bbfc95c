using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>The coin counter: shows the player's balance and follows its change event while it lives.</summary>
public class CoinUI : Behaviour
{
    /// <summary>The coin icon's clip.</summary>
    public ClipPlayer? Icon;

    /// <summary>The number's clip.</summary>
    public ClipPlayer? Num;

    /// <summary>The balance; its rect grows with the number of digits.</summary>
    public Text? CoinNum;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        IntAttrValue coins = Qorn.Game.User.Coins;
        SetNum(coins.Value);
        coins.onChanged += SetNum;
        StopIconAnim();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => Qorn.Game.User.Coins.onChanged -= SetNum;

    /// <summary>Shows <paramref name="num"/>, widening the label by 20 units for every digit past the first.</summary>
    public void SetNum(int num)
    {
        if (CoinNum == null) return;
        string text = num.ToString(CultureInfo.InvariantCulture);
        RectTransform rect = CoinNum.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = 160f + 20f * Math.Max(text.Length - 1, 0) };
        CoinNum.Value = text;
    }

    /// <summary>Rewinds the icon's clip and leaves it off.</summary>
    public void StopIconAnim() => StopAnim(Icon);

    /// <summary>Rewinds the number's clip and leaves it off.</summary>
    public void StopNumAnim() => StopAnim(Num);

    /// <summary>Plays the icon's clip from its start.</summary>
    public void PlayIconAnim() => Icon?.PlayFromStart();

    /// <summary>Plays the number's clip from its start.</summary>
    public void PlayNumAnim() => Num?.PlayFromStart();

    private static void StopAnim(ClipPlayer? anim)
    {
        if (anim == null) return;
        anim.Stop();
        anim.MoveToNormalizedTime(0f);
        anim.Enabled = false;
        anim.Stop();
    }
}
