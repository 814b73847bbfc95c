using System.Diagnostics;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Shows in the open window why the run stopped, before the window closes.</summary>
public static class StopNotice
{
    private const int Margin = 24;
    private const int TitleSize = 30;
    private const int TextSize = 20;

    /// <summary>
    /// Draws <paramref name="message"/> until the window is closed, a key or mouse button is pressed, or
    /// <paramref name="duration"/> has passed (zero: one frame); the first frame is saved to
    /// <paramref name="screenshotPath"/> when given.
    /// </summary>
    public static void Show(string message, TimeSpan duration, string? screenshotPath = null)
    {
        var shown = Stopwatch.StartNew();
        for (bool first = true; !Raylib.WindowShouldClose(); first = false)
        {
            Raylib.BeginDrawing();
            Draw(message);
            if (first && screenshotPath != null) WindowRenderer.SaveScreenshot(screenshotPath);
            Raylib.EndDrawing();
            if (shown.Elapsed >= duration || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
        }
    }

    private static void Draw(string message)
    {
        Raylib.ClearBackground(new Color(24, 24, 32, 255));
        int width = Raylib.GetScreenWidth() - 2 * Margin;
        int y = Margin;
        Raylib.DrawText("The game stopped", Margin, y, TitleSize, new Color(255, 120, 100, 255));
        y += TitleSize + Margin;
        foreach (string line in Wrap(message, width))
        {
            Raylib.DrawText(line, Margin, y, TextSize, Color.RayWhite);
            y += TextSize + 6;
        }
        Raylib.DrawText("Press any key to close.", Margin, y + Margin, TextSize, Color.Gray);
    }

    // Breaks at spaces, and inside words (long file paths) that are wider than a line on their own.
    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (Raylib.MeasureText(candidate, TextSize) <= width)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && Raylib.MeasureText(line, TextSize) > width)
            {
                int fit = line.Length - 1;
                while (fit > 1 && Raylib.MeasureText(line[..fit], TextSize) > width) fit--;
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
