using Engine.Core;
using Engine.UI;
using System.Numerics;

/// <summary>A coin pickup animation widget. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CoinGetAnimation : Behaviour
{
    /// <summary>The counter flown to.</summary>
    public CoinCounter? _coinCounter;

    /// <summary>The shine.</summary>
    public Image? _shine;

    /// <summary>The coin.</summary>
    public Image? _coin;

    /// <summary>The amount.</summary>
    public Text? _text;

    /// <summary>The flying coins.</summary>
    public Image[] _flyCoins = [];

    /// <summary>Spread of the flying coins.</summary>
    public Vector2 _flyCoinStartRange;
}
