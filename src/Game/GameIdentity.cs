namespace CarParkPuzzle;

/// <summary>The names the game goes by outside its own code: its window's title and its folders' names.</summary>
internal static class GameIdentity
{
    /// <summary>The window's title.</summary>
    public const string Title = "Car Park Puzzle";

    /// <summary>The name of the game's data folder, and the start of its temporary folders' names.</summary>
    public const string FolderName = "car-park-puzzle";
}
