// Filled in by the second interface issue; the screen manager can open it.
using Engine.Core;

/// <summary>The coin-reward screen.</summary>
public class CoinReward : Behaviour
{
}
