using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Draws each frame into the window and, when asked, saves the finished frame as a PNG.</summary>
public sealed class WindowRenderer : IFrameRenderer
{
    /// <summary>Where to save the next finished frame; cleared once saved.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Takes the draw calls of the next frame; cleared once that frame is drawn.</summary>
    internal IDrawRecorder? NextFrameRecorder { get; set; }

    /// <summary>The recorder of the frame being drawn, if any.</summary>
    internal static IDrawRecorder? Recording { get; private set; }

    /// <summary>The colour the frame is cleared to: what shows in the bars beside the letterboxed views.</summary>
    public Core.Color ClearColor { get; set; } = new(0.06f, 0.06f, 0.08f);

    /// <inheritdoc/>
    public void Render(Runtime runtime)
    {
        Recording = NextFrameRecorder;
        NextFrameRecorder = null;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(ClearColor));
        Recording?.Clear(ToRaylib(ClearColor));
        IRenderPass[] passes = runtime.Systems.OfType<IRenderPass>().OrderBy(p => p.Order).ToArray();
        foreach (IRenderPass pass in passes) pass.Draw(runtime);
        if (ScreenshotPath != null)
        {
            SaveScreenshot(ScreenshotPath);
            ScreenshotPath = null;
        }
        Raylib.EndDrawing();
        Recording = null;
        BenchMarks.Mark(BenchMarks.FirstWindowFrame);
    }

    private static void SaveScreenshot(string path)
    {
        // Read the back buffer before it is swapped away.
        Image image = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!Raylib.ExportImage(image, full)) Log.Error($"Could not save the screenshot to {full}.");
        Raylib.UnloadImage(image);
    }

    /// <summary>A colour in raylib's byte form.</summary>
    public static Raylib_cs.Color ToRaylib(Core.Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0, 255));
}
