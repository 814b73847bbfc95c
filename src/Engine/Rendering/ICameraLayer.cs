using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A system that draws screen layers bound to a camera: right after that camera's view and before any camera of
/// greater depth, so a later camera that clears its view covers them.
/// </summary>
public interface ICameraLayer
{
    /// <summary>Draws the layers bound to <paramref name="camera"/>, whose view has just been drawn.</summary>
    void DrawWith(Camera camera, Runtime runtime);
}
