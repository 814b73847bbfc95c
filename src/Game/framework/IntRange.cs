/// <summary>An inclusive range of integers.</summary>
[Serializable]
public struct IntRange
{
    /// <summary>The lowest value in the range.</summary>
    public int Min;

    /// <summary>The highest value in the range.</summary>
    public int Max;

    /// <summary>True when <paramref name="v"/> lies in the range, both ends included.</summary>
    public readonly bool In(int v) => Min <= v && v <= Max;
}
