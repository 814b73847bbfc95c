using Engine.Core;
using System.Numerics;

/// <summary>Spins a node. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Rotater : Behaviour
{
    /// <summary>The node.</summary>
    public Transform? _target;

    /// <summary>Degrees per second per axis.</summary>
    public Vector3 _rotatePerSeconds;
}
