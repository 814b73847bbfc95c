using System.Numerics;
using Engine.Core;

/// <summary>Moves its object back and forth between two points at a steady speed, starting where its x puts it on the segment.</summary>
public class ItemMove : Behaviour
{
    /// <summary>Whether the object moves.</summary>
    public bool Move = true;

    /// <summary>One end; must not be a descendant of the moving object.</summary>
    public Transform? StartPoint;

    /// <summary>The other end; must not be a descendant of the moving object.</summary>
    public Transform? EndPoint;

    /// <summary>Heading for <see cref="EndPoint"/> rather than <see cref="StartPoint"/>.</summary>
    public bool Forward = true;

    /// <summary>Units per second.</summary>
    public float Speed = 1f;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (StartPoint == null || EndPoint == null) return;
        Vector3 p = Transform.Position;
        StartPoint.SetWorldY(p.Y);
        EndPoint.SetWorldY(p.Y);
        Vector3 s = StartPoint.Position, e = EndPoint.Position;
        float t = s.X == e.X ? 0f : Math.Clamp((p.X - s.X) / (e.X - s.X), 0f, 1f);
        Transform.Position = new Vector3(s.X + (e.X - s.X) * t, p.Y, s.Z + (e.Z - s.Z) * t);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!Move || StartPoint == null || EndPoint == null) return;
        Vector3 target = (Forward ? EndPoint : StartPoint).Position;
        float step = Speed * Time.DeltaTime;
        bool lands = Vector3.Distance(Transform.Position, target) <= step;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, target, step);
        if (lands) Forward = !Forward;
    }
}
