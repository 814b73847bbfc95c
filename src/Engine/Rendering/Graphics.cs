namespace Engine.Rendering;

/// <summary>Whether there is anything to draw on: headless runs and tests have no window, and drawing then does nothing.</summary>
public static class Graphics
{
    /// <summary>True while a window with a drawing context is open.</summary>
    public static bool Available => Raylib_cs.Raylib.IsWindowReady();
}
