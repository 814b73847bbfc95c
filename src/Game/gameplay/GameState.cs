/// <summary>The level controller's state.</summary>
public enum GameState
{
    /// <summary>From creation until the first frame enters play.</summary>
    Hall = 0,

    /// <summary>A level is being played: routes may be drawn.</summary>
    Gaming = 1,

    /// <summary>The level was won or failed; touches on the level are ignored.</summary>
    Result = 2,
}
