/// <summary>The colour of a car and of its bay; it indexes every per-colour table.</summary>
public enum GameColor
{
    /// <summary>Red.</summary>
    Red = 0,

    /// <summary>Blue.</summary>
    Blue = 1,

    /// <summary>Green.</summary>
    Green = 2,

    /// <summary>Yellow.</summary>
    Yellow = 3,
}
