// Filled in by the level props and inert components; the scene configuration lists templates of it.
using Engine.Core;

namespace Velmora.Game;

/// <summary>An inert scene component that the scene configuration references.</summary>
public class Environment : Behaviour
{
}
