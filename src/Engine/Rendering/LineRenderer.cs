using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A flat ribbon of constant width through its points, turned to face the camera; both faces show.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _points = new();

    /// <summary>The ribbon's width in world units.</summary>
    public float Width = 0.1f;

    /// <summary>Whether the points are world positions (true) or positions in the node's space.</summary>
    public bool UseWorldSpace = true;

    /// <summary>The number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(value, 0);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    /// <summary>Sets point <paramref name="index"/>.</summary>
    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    /// <summary>Point <paramref name="index"/>.</summary>
    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Replaces every point (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        foreach (Vector3 p in positions) _points.Add(p);
    }

    /// <inheritdoc/>
    internal override Vector3 SortPoint => _points.Count == 0 ? Transform.Position : WorldPoint(_points.Count / 2);

    /// <inheritdoc/>
    internal override void Draw(WorldDrawer drawer)
    {
        if (_points.Count < 2) return;
        Color color = Color;
        float half = Width / 2f;
        Vector3 prevLeft = default, prevRight = default;
        for (int i = 0; i < _points.Count; i++)
        {
            Vector3 p = WorldPoint(i);
            // The side vector at a point uses the mean direction of the segments meeting there, so joints close.
            Vector3 along = WorldPoint(Math.Min(i + 1, _points.Count - 1)) - WorldPoint(Math.Max(i - 1, 0));
            Vector3 side = Vector3.Cross(along, drawer.CameraPosition - p);
            side = side.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(side) * half;
            Vector3 left = p - side, right = p + side;
            if (i > 0) drawer.Quad(prevLeft, prevRight, right, left, color, DrawMaterial.Texture);
            prevLeft = left;
            prevRight = right;
        }
    }

    private Vector3 WorldPoint(int i) => UseWorldSpace ? _points[i] : Transform.TransformPoint(_points[i]);
}
