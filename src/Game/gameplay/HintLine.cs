using System.Numerics;
using Engine.Core;

/// <summary>One hint drawing of a level.</summary>
[Serializable]
public class HintLine
{
    /// <summary>The drawing's colour.</summary>
    public Color color;

    /// <summary>The drawing's points.</summary>
    public Vector2[] points = [];
}
