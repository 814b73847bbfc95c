using Engine.Core;
using Engine.UI;

/// <summary>A coin count widget. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CoinCounter : Behaviour
{
    /// <summary>The icon.</summary>
    public Image? _icon;

    /// <summary>The amount.</summary>
    public Text? _amount;
}
