// Filled in by the obstacles and coins; level assembly visits these and does nothing with them.
using Engine.Core;

/// <summary>Marks a bulldozer's model; a vehicle is a bulldozer because it has no car.</summary>
public class Bulldozer : Behaviour
{
}
