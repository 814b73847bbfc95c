using Engine.Physics;

/// <summary>A wheel pair of a physics car. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class AxleInfo
{
    /// <summary>The left wheel.</summary>
    public Collider? leftWheel;

    /// <summary>The right wheel.</summary>
    public Collider? rightWheel;

    /// <summary>The pair drives.</summary>
    public bool motor;

    /// <summary>The pair steers.</summary>
    public bool steering;
}
