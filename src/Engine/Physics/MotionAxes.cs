namespace Engine.Physics;

/// <summary>The world axes along and about which a body may move; a cleared flag locks that axis.</summary>
[Flags]
public enum MotionAxes
{
    /// <summary>Every axis locked.</summary>
    None = 0,
    /// <summary>Translation along world X.</summary>
    LinearX = 1,
    /// <summary>Translation along world Y.</summary>
    LinearY = 2,
    /// <summary>Translation along world Z.</summary>
    LinearZ = 4,
    /// <summary>Rotation about world X.</summary>
    AngularX = 8,
    /// <summary>Rotation about world Y.</summary>
    AngularY = 16,
    /// <summary>Rotation about world Z.</summary>
    AngularZ = 32,
    /// <summary>Every translation.</summary>
    Linear = LinearX | LinearY | LinearZ,
    /// <summary>Every rotation.</summary>
    Angular = AngularX | AngularY | AngularZ,
    /// <summary>Free motion.</summary>
    All = Linear | Angular,
}
