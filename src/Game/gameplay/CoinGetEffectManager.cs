// Filled in by the obstacles and coins; the scene configuration holds it.
using Engine.Core;

/// <summary>Holds the template of the coin pickup effect.</summary>
public class CoinGetEffectManager : Behaviour
{
}
