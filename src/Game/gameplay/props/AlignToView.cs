using Engine.Core;
using Engine.Rendering;

/// <summary>Keeps its object turned like the camera, a billboard.</summary>
public class AlignToView : Behaviour
{
    /// <summary>The camera copied; the scene's main camera when none is set.</summary>
    public Camera? AlignToCamera;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        AlignToCamera ??= Camera.Main;
        // Without any camera there is nothing to face.
        if (AlignToCamera != null) Transform.Rotation = AlignToCamera.Transform.Rotation;
    }
}
