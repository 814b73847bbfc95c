using Engine.Core;

/// <summary>Spins its object about the vertical at a steady rate.</summary>
public class ItemRotate : Behaviour
{
    /// <summary>Whether the object spins.</summary>
    public bool Rotate = true;

    /// <summary>Degrees per second.</summary>
    public float Speed = 10f;

    /// <summary>The yaw the spinner keeps, in degrees.</summary>
    public float m_value;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => m_value = Transform.LocalEulerAngles.Y;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!Rotate) return;
        m_value += Speed * Time.DeltaTime;
        if (m_value > 360f) m_value -= 360f;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = m_value };
    }
}
