/*
 * Starts the game as a process of its own through GameProcess and judges each launch by its exit
 * code, its error output and the files it leaves behind. Both tests call Display.Require first and
 * hand the game a temporary data folder. In the multisampling test the order of launches matters,
 * because the second one is measured against the renderer.json that the first one wrote.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.Faults;
using TestSupport;
using Xunit;

namespace Game.Tests.Smoke;

public sealed class WindowSmokeTests
{
    [Fact]
    public void GameOpensAWindowAndSavesAPictureThatIsNotBlank()
    {
        Display.Require("the window smoke test");
        using var folder = new TempFolder("car-park-smoke-");
        string shot = Path.Combine(folder.Path, "shot.png");

        GameProcess game = GameProcess.Run(["--frames", "30", "--screenshot", shot, "--data-dir", folder.Path]);

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {game.Err}");
        Screenshot.AssertNotFlat(shot);
    }

    [Fact]
    public void MultisamplingFollowsTheRendererTheLastLaunchFoundUnlessTheCommandLineSays()
    {
        Display.Require("the window smoke test");
        using var data = new TempFolder("car-park-msaa-");
        string[] run = ["--frames", "2", "--data-dir", data.Path];

        GameProcess first = GameProcess.Run(run);
        Assert.True(first.ExitCode == 0, first.Err);
        Assert.Contains("; 4x MSAA off until the renderer is known", first.Err);
        // The renderer name is read before the second launch, so the text expected there comes
        // from what the first launch remembered.
        using (JsonDocument remembered = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "renderer.json"))))
        {
            string renderer = remembered.RootElement.GetProperty("renderer").GetString()!;
            GameProcess second = GameProcess.Run(run);
            // The name is escaped because it may hold regex characters such as parentheses. Either
            // outcome passes, since the machine decides whether the renderer is software or
            // hardware.
            Assert.Matches($"The window draws with {Regex.Escape(renderer)}; 4x MSAA (off as the last window drew on a software|on as the last window drew on a hardware) renderer", second.Err);
        }

        GameProcess asked = GameProcess.Run([.. run, "--msaa", "on"]);
        Assert.Contains("; 4x MSAA on as asked.", asked.Err);
    }
}
