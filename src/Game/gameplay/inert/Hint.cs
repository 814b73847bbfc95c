using Engine.Core;
using System.Numerics;

/// <summary>A hint drawing. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Hint
{
    /// <summary>One line of a hint.</summary>
    public class Line
    {
        /// <summary>The colour.</summary>
        public Color color;

        /// <summary>The points.</summary>
        public Vector2[] points = [];
    }

    /// <summary>The lines.</summary>
    public List<Line> _lines = new();
}
