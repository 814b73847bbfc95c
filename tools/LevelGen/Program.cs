/*
 * Checks the single argument, then either runs the planar check or writes levels and cars into an
 * existing folder, returning the exit code.
 */
using LevelGen;

const string Usage = """
    Writes the level set and the car models into an assets folder, or checks the level set roughly.

    usage: dotnet run --project tools/LevelGen -- <repo-root>/assets
           dotnet run --project tools/LevelGen -- check

    Writes levels/Level_N.json and levels/Level_N.solution.json for every level, the level list of
    Scenes/Main.json, cars/Car_*.json and Parts/Bulldozer.json, then prints one row a level.
    The output is the same, byte for byte, on every run.

    check writes nothing: it drives every solution as boxes on the plane and prints what looks
    wrong (crashes, points dragged off the ground, wrong solutions that look clean).
    """;

if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine(Usage);
    // Asking for help exits with 0; a missing, surplus or unknown dashed argument exits with 2.
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}
if (args[0] == "check")
{
    // Problems appear in the printed text alone; the exit code stays 0.
    PlanarCheck.Run();
    return 0;
}
if (!Directory.Exists(args[0]))
{
    Console.Error.WriteLine($"No such folder: {args[0]}");
    return 2;
}

LevelFiles.Write(args[0]);
Cars.Write(args[0]);
return 0;
