namespace Engine.Core;

/// <summary>Draws a frame of a runtime; the window host supplies one, headless runs have none.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws everything the runtime holds, in the frame's render step.</summary>
    void Render(Runtime runtime);
}
