// Filled in by the vehicle drive; level assembly reads and wires these members.
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A car or a bulldozer of a level: follows its drawn route and crashes into what it hits.</summary>
public class Vehicle : Behaviour
{
    /// <summary>The car beside it; null for a bulldozer.</summary>
    public Car? car;

    /// <summary>The vehicle's body.</summary>
    public RigidBody? _rigidbody;

    /// <summary>The vehicle's solid collider.</summary>
    public Collider? Collider;

    /// <summary>Colour of the route line.</summary>
    public Color Color;

    /// <summary>The drawn route line.</summary>
    public LineRenderer? RouteLinePath;

    /// <summary>How a crash dents a vehicle.</summary>
    [Serializable]
    public class CrashDeformationParams
    {
        /// <summary>Strength of the dent.</summary>
        public float strength;

        /// <summary>Randomness of the dent.</summary>
        public float randomness;
    }
}
