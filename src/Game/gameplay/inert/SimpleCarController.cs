using Engine.Core;

/// <summary>A physics car controller. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class SimpleCarController : Behaviour
{
    /// <summary>The wheel pairs.</summary>
    public List<AxleInfo> axleInfos = new();

    /// <summary>Top motor torque.</summary>
    public float maxMotorTorque;

    /// <summary>Top steering angle.</summary>
    public float maxSteeringAngle;
}
