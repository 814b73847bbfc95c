using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Draws each frame into the window and, when asked, saves the finished frame as a PNG.</summary>
public sealed class WindowRenderer : IFrameRenderer
{
    private readonly List<IRenderPass> _passes = new();

    /// <summary>Where to save the next finished frame; cleared once saved.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Why the last screenshot asked for could not be saved, or null.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>Takes the draw calls of the next frame; cleared once that frame is drawn.</summary>
    internal IDrawRecorder? NextFrameRecorder { get; set; }

    /// <summary>The colour the frame is cleared to: what shows in the bars beside the letterboxed views.</summary>
    public Core.Color ClearColor { get; set; } = new(0.06f, 0.06f, 0.08f);

    /// <inheritdoc/>
    public void Render(Runtime runtime)
    {
        WindowGraphics? graphics = runtime.GetSystem<RenderSystem>()?.Graphics;
        if (graphics != null) graphics.Recorder = NextFrameRecorder;
        NextFrameRecorder = null;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ClearColor.ToRaylib());
        graphics?.Recorder?.Clear(ClearColor.ToRaylib());
        CollectPasses(runtime);
        foreach (IRenderPass pass in _passes) pass.Draw(runtime);
        if (ScreenshotPath != null)
        {
            ScreenshotError = SaveScreenshot(ScreenshotPath);
            ScreenshotPath = null;
        }
        Raylib.EndDrawing();
        if (graphics != null) graphics.Recorder = null;
        BenchMarks.Mark(BenchMarks.FirstWindowFrame);
    }

    // The passes by order, equal orders as the systems were added; into a kept list, as this runs every frame.
    private void CollectPasses(Runtime runtime)
    {
        _passes.Clear();
        foreach (EngineSystem system in runtime.Systems)
        {
            if (system is not IRenderPass pass) continue;
            int at = _passes.Count;
            while (at > 0 && _passes[at - 1].Order > pass.Order) at--;
            _passes.Insert(at, pass);
        }
    }

    /// <summary>Saves the frame being drawn (call before the swap) as a PNG at <paramref name="path"/>; null when saved, else why not (also logged).</summary>
    internal static unsafe string? SaveScreenshot(string path)
    {
        string full = path;
        Rlgl.DrawRenderBatchActive(); // shapes and text still batched belong in the picture
        Image image = Raylib.LoadImageFromScreen();
        int size = 0;
        byte* png = null;
        try
        {
            full = Path.GetFullPath(path);
            // UTF-8 literals end in a zero byte, as raylib's text arguments must.
            fixed (byte* type = ".png"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null) return Failed(full, "the image could not be encoded");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Failed(full, PathFault.Describe(full, isFolder: false, e));
        }
        finally
        {
            if (png != null) Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }

        static string Failed(string file, string reason)
        {
            string problem = $"Could not save the screenshot {file}: {reason}";
            Log.Error(problem);
            return problem;
        }
    }
}
