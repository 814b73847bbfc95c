using LevelGen;

const string Usage = """
    Writes the level set and the car models into an assets folder.

    usage: dotnet run --project tools/LevelGen -- <repo-root>/assets

    Writes levels/Level_N.json and levels/Level_N.solution.json for every level, the level list of
    Scenes/Main.json, cars/Car_*.json and Parts/Bulldozer.json, then prints one row a level.
    The output is the same, byte for byte, on every run.
    """;

if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine(Usage);
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}
if (!Directory.Exists(args[0]))
{
    Console.Error.WriteLine($"No such folder: {args[0]}");
    return 2;
}

LevelFiles.Write(args[0]);
Cars.Write(args[0]);
return 0;
