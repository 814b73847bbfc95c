namespace LevelGen;

/// <summary>What this program writes into an assets folder; public so a test can compare it with the committed files.</summary>
public static class LevelSet
{
    /// <summary>
    /// Writes levels/Level_N.json and levels/Level_N.solution.json for every level (dropping older Level_N files), the
    /// level list of Scenes/Main.json, cars/Car_*.json and Parts/Bulldozer.json; returns one row a level.
    /// </summary>
    public static IReadOnlyList<string> Write(string assets)
    {
        IReadOnlyList<string> rows = LevelFiles.Write(assets);
        Cars.Write(assets);
        return rows;
    }
}
