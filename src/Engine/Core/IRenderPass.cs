namespace Engine.Core;

/// <summary>A system that draws part of each frame; passes draw in ascending <see cref="Order"/>.</summary>
public interface IRenderPass
{
    /// <summary>The 3D world: meshes, then world sprites, lines and particles.</summary>
    public const int WorldOrder = 100;

    /// <summary>User-interface canvases by sort order.</summary>
    public const int CanvasOrder = 200;

    /// <summary>The overlay above every canvas (full-screen ads, toasts).</summary>
    public const int OverlayOrder = 300;

    /// <summary>When this pass draws relative to the others.</summary>
    int Order { get; }

    /// <summary>Draws this pass's part of the frame (inside the window's drawing, after the clear).</summary>
    void Draw(Runtime runtime);
}
