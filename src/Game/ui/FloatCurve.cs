using System.Numerics;

/// <summary>A curve of one variable through keys (time, value), straight between keys and held flat outside them.</summary>
public sealed class FloatCurve
{
    /// <summary>The keys, in ascending time; no keys evaluates to 0.</summary>
    public Vector2[] Keys = [new(0f, 0f), new(1f, 1f)];

    /// <summary>The value at <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        if (Keys.Length == 0) return 0f;
        if (t <= Keys[0].X) return Keys[0].Y;
        for (int i = 1; i < Keys.Length; i++)
        {
            Vector2 a = Keys[i - 1], b = Keys[i];
            if (t > b.X) continue;
            return b.X > a.X ? a.Y + (b.Y - a.Y) * (t - a.X) / (b.X - a.X) : b.Y;
        }
        return Keys[^1].Y;
    }
}
