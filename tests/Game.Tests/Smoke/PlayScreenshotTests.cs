using System.Globalization;
using TestSupport;
using Xunit;

namespace Game.Tests.Smoke;

/// <summary>
/// Saves a picture of every screen and state of the game, played in a real window, for looking at: a window and a folder
/// per window size (540x960 and 1080x1920 unless CAR_PARK_PLAY_SHOTS_SIZES lists others, such as
/// "540x960,1080x1920,450x975,768x1024").
/// </summary>
public sealed class PlayScreenshotTests
{
    [Fact]
    public void PlaysEveryScreenInTheWindowAndSavesPictures()
    {
        string? folder = Environment.GetEnvironmentVariable("CAR_PARK_PLAY_SHOTS");
        if (!Display.Present || string.IsNullOrEmpty(folder))
            Assert.Skip("Set CAR_PARK_PLAY_SHOTS to a folder and run under xvfb-run to save play screenshots.");
        string sizes = Environment.GetEnvironmentVariable("CAR_PARK_PLAY_SHOTS_SIZES") is { Length: > 0 } listed ? listed : "540x960,1080x1920";
        (int Width, int Height)[] windows = sizes.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(size => size.Split('x'))
            .Select(wh => (int.Parse(wh[0], CultureInfo.InvariantCulture), int.Parse(wh[1], CultureInfo.InvariantCulture)))
            .ToArray();
        foreach ((int width, int height) in windows)
        {
            using var reel = new ShotReel(Path.Combine(folder, $"{width}x{height}"), (width, height));
            reel.Run();
        }
    }
}
