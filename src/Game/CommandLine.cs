/*
 * Turns the argument array into one record, or into null and a message when an argument can't be
 * used. Parse walks the array once from left to right and holds what it reads in locals, so a
 * repeated option keeps its last value and the first error ends the walk. HasValue guards each
 * option that takes a value; when it says no, that option falls through to the default case, which
 * words the error. Conflicts between options are checked after the loop, so their order on the
 * command line doesn't matter.
 */
using System.Globalization;

namespace CarParkPuzzle;

/// <summary>The game's command-line options (<see cref="DataFolder"/> null: the default one); <see cref="Help"/> asks for the usage alone.</summary>
internal sealed record CommandLine(string? DataFolder, int? Frames, string? ScreenshotPath, bool Headless, string? Sample = null, (int Width, int Height)? Window = null, bool? Msaa = null, bool Help = false)
{
    /// <summary>
    /// Written by hand, not built from the switch in Parse: a new option has to be added here, as a
    /// case there and, if it takes a value, to the list in the default case.
    /// </summary>
    public const string Usage =
        "usage: CarParkPuzzle [--data-dir DIR] [--frames N] [--screenshot FILE] [--headless] [--sample ui|world] [--window WxH] [--msaa on|off] [--help]\n" +
        "  --data-dir DIR     keep saves, logs and settings in DIR (default: $XDG_DATA_HOME/car-park-puzzle)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  save the last frame as a PNG before quitting (needs a window)\n" +
        "  --headless         run without a window, at a fixed 1/60 s per frame\n" +
        "  --sample ui|world  show the interface or the 3D sample instead of the game\n" +
        "  --window WxH       open the window at W x H pixels, at most the screen's (default 540x960)\n" +
        "  --msaa on|off      4x multisampling (default: on; off on a software renderer or before one is known)\n" +
        "  --help, -h         print this and quit";

    /// <summary>Parses <paramref name="args"/>; null with an error message when they are not understood.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        error = null;
        string? dataFolder = null;
        int? frames = null;
        string? screenshot = null;
        bool headless = false;
        string? sample = null;
        (int, int)? window = null;
        // Null means not given, so an explicit off still counts as a choice and is refused
        // together with --headless.
        bool? msaa = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--data-dir" when HasValue(args, i):
                    // An empty name is left to the data folder's own check, which explains the refusal.
                    dataFolder = args[++i].Length == 0 ? "" : Path.GetFullPath(args[i]);
                    break;
                case "--frames" when HasValue(args, i):
                    // NumberStyles.None takes digits only, so "-5", "+5" and " 5" fail to parse,
                    // as does a number too large for an int; "0" parses and is stopped by the
                    // range test.
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{args[i]}'";
                        return null;
                    }
                    frames = n;
                    break;
                case "--screenshot" when HasValue(args, i):
                    screenshot = args[++i];
                    break;
                case "--sample" when HasValue(args, i):
                    sample = args[++i];
                    if (sample is not ("ui" or "world"))
                    {
                        error = $"unknown sample '{sample}' (known: ui, world)";
                        return null;
                    }
                    break;
                case "--window" when HasValue(args, i):
                    // Only a lower-case x separates: "540X960" stays one part and "1x2x3" gives
                    // three, both refused, while "x960" gives an empty width that fails to parse.
                    string[] size = args[++i].Split('x');
                    if (size.Length != 2
                        || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
                        || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
                        || width < 1 || height < 1)
                    {
                        error = $"--window needs a size such as 540x960, not '{args[i]}'";
                        return null;
                    }
                    window = (width, height);
                    break;
                case "--msaa" when HasValue(args, i):
                    // Null marks a value that is neither word; the match is case-sensitive, so
                    // "On" is refused.
                    msaa = args[++i] switch
                    {
                        "on" => true,
                        "off" => false,
                        _ => null,
                    };
                    if (msaa == null)
                    {
                        error = $"--msaa needs on or off, not '{args[i]}'";
                        return null;
                    }
                    break;
                case "--help" or "-h":
                    // Returns at once, so later arguments go unread, but an error before it still
                    // wins: "--frames 0 --help" reports the frame count.
                    return new CommandLine(dataFolder, null, null, false, Help: true);
                case "--headless":
                    headless = true;
                    break;
                default:
                    // The index still points at the option here, since a failed guard skips the
                    // step: "--frames --headless" names '--headless' as the flag found, and a
                    // final "--frames" just needs a value.
                    error = arg is "--data-dir" or "--frames" or "--screenshot" or "--sample" or "--window" or "--msaa"
                        ? $"{arg} needs a value" + (i + 1 < args.Length ? $", not the flag '{args[i + 1]}'" : "")
                        : $"unknown option '{arg}'";
                    return null;
            }
        }
        // With both conflicting options present, the message names only --screenshot.
        if (headless && (screenshot != null || msaa != null))
        {
            error = $"{(screenshot != null ? "--screenshot" : "--msaa")} needs a window; drop --headless";
            return null;
        }
        return new CommandLine(dataFolder, frames, screenshot, headless, sample, window, msaa);
    }

    // A flag where a value belongs is a mistake, not a folder or file named "--headless" ("./--x" still names one).
    private static bool HasValue(string[] args, int i) => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
}
