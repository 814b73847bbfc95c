/// <summary>Compares ranges by their lower end alone, within 1e-4, for hashed containers.</summary>
public sealed class FloatRangeCompare : IEqualityComparer<FloatRange>
{
    /// <summary>True when the two lower ends differ by less than 1e-4.</summary>
    public bool Equals(FloatRange x, FloatRange y) => MathF.Abs(x.Min - y.Min) < 1e-4f;

    /// <summary>The hash of the lower end.</summary>
    public int GetHashCode(FloatRange obj) => obj.Min.GetHashCode();
}
