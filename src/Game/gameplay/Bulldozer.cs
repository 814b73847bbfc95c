using Engine.Core;
using Engine.Motion;

/// <summary>Marks a bulldozer's model; a vehicle is a bulldozer because it has no car, not because of this.</summary>
public class Bulldozer : Behaviour
{
    /// <summary>Unused.</summary>
    public Vehicle? _vehicle;

    /// <summary>Unused.</summary>
    public Animator? _animator;
}
