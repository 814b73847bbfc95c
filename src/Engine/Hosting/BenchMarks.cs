using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Opt-in moments for the benches: with the environment variable ENGINE_BENCH_MARKS set to 1, each named moment prints
/// "bench-mark NAME" once to standard output, so a bench that started the game can time it from outside.
/// </summary>
public static class BenchMarks
{
    /// <summary>The environment variable that turns the marks on.</summary>
    public const string Variable = "ENGINE_BENCH_MARKS";

    /// <summary>The first frame shown in the window.</summary>
    public const string FirstWindowFrame = "first-window-frame";

    /// <summary>The first frame in which the game can be played.</summary>
    public const string FirstPlayableFrame = "first-playable-frame";

    private static readonly HashSet<string> Printed = new(StringComparer.Ordinal);

    /// <summary>Whether the marks are printed in this process.</summary>
    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Prints the mark <paramref name="name"/> the first time it is reached, when the marks are on.</summary>
    public static void Mark(string name)
    {
        if (!Enabled || !Printed.Add(name)) return;
        Terminal.WriteOut($"bench-mark {name}");
    }
}
