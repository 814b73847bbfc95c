using System.Diagnostics;

namespace Game.Bench;

/// <summary>The programs the bench starts: the game as built, the game as published, and the bare raylib reference.</summary>
internal static class Programs
{
    /// <summary>The game's plain Release build beside the bench (just-in-time compiled).</summary>
    public static string BuiltGame => Path.Combine(AppContext.BaseDirectory, "CarParkPuzzle");

    /// <summary>The game as "dotnet publish -c Release" makes it (ReadyToRun); made by <see cref="PublishGame"/>.</summary>
    public static string PublishedGame => Path.Combine(PublishFolder, "CarParkPuzzle");

    /// <summary>The bare Raylib-cs program.</summary>
    public static string Reference => Path.Combine(AppContext.BaseDirectory, "RaylibReference");

    private static string PublishFolder => Path.Combine(AppContext.BaseDirectory, "published");

    /// <summary>Publishes the game from this checkout into the bench's folder, as a player would get it.</summary>
    public static void PublishGame()
    {
        string project = Path.Combine(RepositoryRoot(), "src", "Game", "Game.csproj");
        using Process publish = Process.Start(new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-o", PublishFolder, "--nologo", "-v", "q"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("dotnet publish did not start.");
        string output = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException($"dotnet publish of the game failed:\n{output}");
    }

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "CarParkPuzzle.slnx"))) return d.FullName;
        throw new InvalidOperationException("The bench runs outside the repository.");
    }
}
