using System.Numerics;
using Engine.Core;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly List<Camera> _drawing = new();
    private readonly List<Renderer> _opaque = new();
    private readonly List<(float Depth, int Index, Renderer Renderer)> _transparent = new();

    /// <summary>What this runtime holds on its window's GPU; null while it has no window (headless runs and tests).</summary>
    internal WindowGraphics? Graphics { get; private set; }

    /// <summary>Whether the runtime draws into a window; without one, drawing does nothing and nothing goes to a GPU.</summary>
    public bool HasWindow => Graphics != null;

    /// <summary>Lets the runtime draw into the window its host has just opened; its GPU copies are freed at shutdown.</summary>
    internal void DrawInWindow() => Graphics ??= new WindowGraphics();

    /// <summary>
    /// Draws the world through every active camera in ascending depth, each followed by the screen layers bound to it
    /// (<see cref="ICameraLayer"/>); does nothing without a window.
    /// </summary>
    public void Draw(Runtime runtime)
    {
        if (Cameras.Count == 0 || Graphics == null) return;
        WorldDrawer drawer = Graphics.World;
        Light? light = MainLight;
        Vector3 direction = light?.Direction ?? DefaultLightDirection;
        Color lightColor = light == null ? Color.White : light.Color * new Color(light.Intensity, light.Intensity, light.Intensity);
        OrderCameras();
        foreach (Camera camera in _drawing)
        {
            drawer.Begin(camera, camera.Viewport, direction, lightColor, AmbientColor);
            Sort(camera);
            foreach (Renderer r in _opaque) r.Draw(drawer);
            drawer.BeginTransparent();
            foreach ((_, _, Renderer r) in _transparent) r.Draw(drawer);
            drawer.End();
            foreach (EngineSystem system in runtime.Systems)
                if (system is ICameraLayer layer) layer.DrawWith(camera, runtime);
        }
    }

    /// <inheritdoc/>
    protected internal override void Shutdown()
    {
        // The host closes the window after the runtime shuts down, so the context is still there to free them in.
        Graphics?.Unload();
        Graphics = null;
    }

    // The active cameras by depth, equal depths in the order they were enabled; into a kept list, as this runs every frame.
    private void OrderCameras()
    {
        _drawing.Clear();
        foreach (Camera camera in Cameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            int at = _drawing.Count;
            while (at > 0 && _drawing[at - 1].Depth > camera.Depth) at--;
            _drawing.Insert(at, camera);
        }
    }

    private void Sort(Camera camera)
    {
        _opaque.Clear();
        _transparent.Clear();
        Vector3 eye = camera.Transform.Position, forward = camera.Transform.Forward;
        foreach (Renderer r in Renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            if (r.IsTransparent) _transparent.Add((Vector3.Dot(r.SortPoint - eye, forward), _transparent.Count, r));
            else _opaque.Add(r);
        }
        // Farthest first; equal depths keep the order they were enabled in.
        _transparent.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Index.CompareTo(b.Index));
    }
}
