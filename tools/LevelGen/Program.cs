/*
 * Command-line entry that either writes the level set into an assets folder or checks the one
 * there. Arguments and folder are validated before either job starts, and the exit code tells the
 * outcome: 0 for success or help, 1 for a failed check, 2 for bad use.
 */
using LevelGen;

const string Usage = """
    Writes the level set and the car models into an assets folder, or proves the level set of one.

    usage: dotnet run --project tools/LevelGen -- <repo-root>/assets
           dotnet run --project tools/LevelGen -- check <repo-root>/assets

    Writes levels/Level_N.json and levels/Level_N.solution.json for every level, the level list of
    Scenes/Main.json, cars/Car_*.json and Parts/Bulldozer.json, then prints one row a level.
    The output is the same, byte for byte, on every run.

    check writes nothing. It drives every solution as boxes on the plane and prints what looks wrong
    (crashes, points dragged off the ground, vehicles standing in walls or on coins, wrong solutions
    that look clean); then it plays every level of the folder's main scene headless, with the drive
    values of that scene, as the tests do: a press held on each vehicle must move nothing, the kept
    solution must win and the wrong one fail at every frame rate and with room to spare. It exits
    with 1 when a level is not proven.
    """;

bool check = args.Length == 2 && args[0] == "check";
// With no arguments the first test already decides, so args[0] is never read out of range.
if (!(check || args.Length == 1) || args[0].StartsWith('-'))
{
    Console.Error.WriteLine(Usage);
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}
// The folder is the last argument in both forms.
string assets = args[^1];
// The main scene marks a real assets folder, so a mistyped path is refused before anything is
// written.
if (!File.Exists(Path.Combine(assets, "Scenes", "Main.json")))
{
    Console.Error.WriteLine($"Not an assets folder (no Scenes/Main.json): {assets}");
    return 2;
}
if (check)
{
    return EngineCheck.Run(assets) == 0 ? 0 : 1;
}

foreach (string row in LevelSet.Write(assets))
{
    Console.WriteLine(row);
}
return 0;
