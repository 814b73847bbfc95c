// Filled in by the level props and inert components; the scene configuration holds a reference to it.
using Engine.Core;

/// <summary>An inert scene component that the scene configuration references.</summary>
public class CoinCounter : Behaviour
{
}
