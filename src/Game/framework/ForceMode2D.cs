/// <summary>How a 2D push is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A force over the next step.</summary>
    Force,
    /// <summary>An instant change of momentum.</summary>
    Impulse,
}
