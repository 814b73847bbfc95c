/*
 * Runs the built game in a child process with a temporary data folder, then reads the event file
 * it leaves there. The test passes only if the process quits by itself with code 0 and its
 * start-up calls were recorded.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Game.Tests.Analytics;

public sealed class HeadlessRunTests
{
    [Fact]
    public void AHeadlessRunOfTheGameWritesTheStartUpEventsToTheEventFile()
    {
        string folder = Directory.CreateTempSubdirectory("car-park-run-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "CarParkPuzzle.dll"), "--headless", "--frames", "30", "--data-dir", folder },
                RedirectStandardError = true,
            };
            using Process game = Process.Start(start)!;
            // Reading to the end before waiting keeps the child from blocking on a full error
            // pipe, and gives the text for the exit code message.
            string errors = game.StandardError.ReadToEnd();
            Assert.True(game.WaitForExit(60_000), "the game did not quit after 30 frames");
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors}");

            string[] calls = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"))
                .Select(line => JsonDocument.Parse(line).RootElement)
                .Select(e => $"{e.GetProperty("sdk").GetString()} {e.GetProperty("kind").GetString()} {e.GetProperty("name").GetString()}".TrimEnd())
                .ToArray();
            // Only the first call has a fixed place; the three below may stand anywhere.
            Assert.Equal("analytics init", calls[0]);
            Assert.Contains("analytics design tenjin:connect_old", calls);
            Assert.Contains("attribution connect", calls);
            Assert.Contains("social tracking", calls);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
