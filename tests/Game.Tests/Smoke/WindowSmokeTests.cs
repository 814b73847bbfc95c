/*
 * Launches the built game as a separate process with a real window and judges it from outside, by
 * its exit code, its standard error and the files it leaves. Both tests skip when DISPLAY is not
 * set, and each gives the game a temporary data folder of its own. The multisampling test depends
 * on the order of its launches, since what one launch writes to that folder steers the next.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.Faults;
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

    [Fact]
    public void MultisamplingFollowsTheRendererTheLastLaunchFoundUnlessTheCommandLineSays()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("No display: run under xvfb-run to include the window smoke test.");
        string folder = Directory.CreateTempSubdirectory("car-park-msaa-").FullName;
        string[] run = ["--frames", "2", "--data-dir", folder];

        // The folder is still empty, so this launch has no remembered renderer to go by and leaves
        // multisampling off.
        GameProcess first = GameProcess.Run(run);
        Assert.True(first.ExitCode == 0, first.Err);
        Assert.Contains("; 4x MSAA off until the renderer is known", first.Err);
        using (JsonDocument remembered = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "renderer.json"))))
        {
            // The name differs between machines, so it is read from the file and escaped: a
            // parenthesis in it would otherwise count as pattern syntax.
            string renderer = remembered.RootElement.GetProperty("renderer").GetString()!;
            GameProcess second = GameProcess.Run(run);
            Assert.Matches($"The window draws with {Regex.Escape(renderer)}; 4x MSAA (off as the last window drew on a software|on as the last window drew on a hardware) renderer", second.Err);
        }

        // The folder still holds renderer.json here, so this shows the flag outranking the
        // remembered renderer.
        GameProcess asked = GameProcess.Run([.. run, "--msaa", "on"]);
        Assert.Contains("; 4x MSAA on as asked.", asked.Err);
        Directory.Delete(folder, recursive: true);
    }
}
