/*
 * Runs the game headless for 30 frames on a temporary data folder, then reads back the events it
 * wrote there.
 */
using System.Text.Json;
using Game.Tests.Faults;
using TestSupport;
using Xunit;

namespace Game.Tests.Analytics;

public sealed class HeadlessRunTests
{
    [Fact]
    public void AHeadlessRunOfTheGameWritesTheStartUpEventsToTheEventFile()
    {
        using var folder = new TempFolder("car-park-run-");

        GameProcess game = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", folder.Path]);

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {game.Err}");
        // Flattens each JSON record to "sdk kind name"; TrimEnd drops the space an empty name
        // leaves, as in "analytics init".
        string[] calls = File.ReadAllLines(Path.Combine(folder.Path, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => $"{e.GetProperty("sdk").GetString()} {e.GetProperty("kind").GetString()} {e.GetProperty("name").GetString()}".TrimEnd())
            .ToArray();
        Assert.Equal("analytics init", calls[0]);
        // Only init has a fixed place; these may come anywhere after it.
        Assert.Contains("analytics design tenjin:connect_old", calls);
        Assert.Contains("attribution connect", calls);
        Assert.Contains("social tracking", calls);
    }
}
