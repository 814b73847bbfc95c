using System.Numerics;
using Engine.Core;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Draws each frame into the window and, when asked, saves the finished frame as a PNG.</summary>
public sealed class WindowRenderer : IFrameRenderer
{
    /// <summary>Where to save the next finished frame; cleared once saved.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The colour the frame is cleared to.</summary>
    public Core.Color ClearColor { get; set; } = new(0.36f, 0.62f, 0.78f);

    /// <inheritdoc/>
    public void Render(Runtime runtime)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(ClearColor));
        IRenderPass[] passes = runtime.Systems.OfType<IRenderPass>().OrderBy(p => p.Order).ToArray();
        if (passes.Length == 0) TestCube.Draw((float)runtime.Clock.RealTime);
        foreach (IRenderPass pass in passes) pass.Draw(runtime);
        if (ScreenshotPath != null)
        {
            SaveScreenshot(ScreenshotPath);
            ScreenshotPath = null;
        }
        Raylib.EndDrawing();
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

    /// <summary>A slowly turning cube shaded by one directional light, shown while no render pass exists.</summary>
    private static class TestCube
    {
        private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.5f, 1f, 0.3f));

        public static void Draw(float time)
        {
            var camera = new Camera3D(new Vector3(4f, 4f, 6f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
            Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * 0.5f);
            Raylib.BeginMode3D(camera);
            foreach (Vector3 axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            {
                Vector3 n = Vector3.Transform(axis, turn);
                float shade = 0.35f + 0.65f * MathF.Max(0f, Vector3.Dot(n, Light));
                var color = new Raylib_cs.Color((byte)(240 * shade), (byte)(180 * shade), (byte)(60 * shade), (byte)255);
                // Two edge directions of the face, chosen so the corners wind counter-clockwise seen from outside.
                Vector3 u = MathF.Abs(axis.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
                Vector3 v = Vector3.Cross(axis, u);
                Vector3 P(float a, float b) => Vector3.Transform(axis + u * a + v * b, turn);
                Raylib.DrawTriangle3D(P(-1, -1), P(1, -1), P(1, 1), color);
                Raylib.DrawTriangle3D(P(-1, -1), P(1, 1), P(-1, 1), color);
            }
            Raylib.EndMode3D();
        }
    }
}
