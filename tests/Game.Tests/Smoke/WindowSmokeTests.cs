using System.Diagnostics;
using Xunit;

namespace Game.Tests.Smoke;

public sealed class WindowSmokeTests
{
    [Fact]
    public void GameOpensAWindowAndSavesAPictureThatIsNotBlank()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("No display: run under xvfb-run to include the window smoke test.");

        string folder = Directory.CreateTempSubdirectory("car-park-smoke-").FullName;
        string shot = Path.Combine(folder, "shot.png");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "CarParkPuzzle.dll"), "--frames", "30", "--screenshot", shot, "--data-dir", folder },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using Process game = Process.Start(start)!;
        string errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not quit after 30 frames");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors}");
        Screenshot.AssertNotFlat(shot);
    }
}
