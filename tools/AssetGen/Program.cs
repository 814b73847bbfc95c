/*
 * Checks the single folder argument, loads the skin catalogue, then runs each sprite and sound
 * writer against one shared Output. That object resolves the paths and collects the names behind
 * the final count. Bad arguments or a missing folder end with code 2 before anything is written.
 */
using AssetGen;
using AssetGen.Sound;
using AssetGen.Sprites;
using Raylib_cs;

const string Usage = """
    Draws the game's sprites and synthesises its sound effects into an assets folder.

    usage: dotnet run --project tools/AssetGen -- <repo-root>/assets

    Reads Table/skin.0.json from that folder (the skin catalogue) and writes PNGs under
    Parking/, CarSkinIcon/, Skin/PeopleSkinUI/, UI/, FX/, Item/, Game/ and WAVs under AudioClip/.
    The output is the same, byte for byte, on every run.
    """;

if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine(Usage);
    // Asking for help exits with 0; a wrong count or another dash option exits with 2.
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}
if (!Directory.Exists(args[0]))
{
    Console.Error.WriteLine($"No such folder: {args[0]}");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var output = new Output(args[0]);
SkinCatalogue catalogue = SkinCatalogue.Load(output.FileOf("Table/skin.0.json", ""));

BaySprites.Write(output);
SkinSprites.Write(output, catalogue);
UiSprites.Write(output);
IconSprites.Write(output);
GameSprites.Write(output);
SoundSet.Write(output);

Console.WriteLine($"wrote {output.Written.Count} files under {output.Root}");
return 0;
