using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective view from its node's pose (looking along the node's forward, +Z, with its up, +Y) into a
/// viewport of fixed aspect letterboxed in the window; picking and projection use the same maths as drawing.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The portrait 9:16 aspect the game is laid out for.</summary>
    public const float PortraitAspect = 9f / 16f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Distance of the near clip plane.</summary>
    public float NearClip = 0.3f;

    /// <summary>Distance of the far clip plane.</summary>
    public float FarClip = 1000f;

    /// <summary>The colour the viewport is cleared to before the camera draws.</summary>
    public Color ClearColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether the viewport is cleared to <see cref="ClearColor"/> and its depth reset (false draws over what is there).</summary>
    public bool ClearsColor = true;

    /// <summary>Cameras draw in ascending depth; the lowest active one is <see cref="Main"/>.</summary>
    public float Depth;

    /// <summary>Width over height of the viewport, centred and letterboxed in the window; 0 fills the window.</summary>
    public float Aspect = PortraitAspect;

    /// <summary>The active camera of the current runtime with the lowest depth, or null.</summary>
    public static Camera? Main => Runtime.Current?.GetSystem<RenderSystem>()?.MainCamera;

    /// <summary>The window pixels this camera draws into.</summary>
    public ScreenRect Viewport => ScreenRect.Fit(SceneObject.Runtime.ScreenSize, Aspect);

    /// <summary>The ray from the near plane through window pixel <paramref name="pixel"/> (outside the viewport too).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        ScreenRect view = Viewport;
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        float ndcX = (pixel.X - view.X) / view.Width * 2f - 1f;
        float ndcY = 1f - (pixel.Y - view.Y) / view.Height * 2f;
        var local = new Vector3(ndcX * tan * view.Aspect, ndcY * tan, 1f);
        Vector3 onNear = Transform.Position + Vector3.Transform(local * NearClip, Transform.Rotation);
        return new Ray(onNear, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <summary>The window pixel of <paramref name="world"/> in x and y, and its depth in front of the camera in z (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        ScreenRect view = Viewport;
        Vector3 local = Vector3.Transform(world, WorldToCamera);
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float ndcX = local.X / (depth * tan * view.Aspect);
        float ndcY = local.Y / (depth * tan);
        return new Vector3(view.X + (ndcX + 1f) / 2f * view.Width, view.Y + (1f - ndcY) / 2f * view.Height, local.Z);
    }

    /// <summary>The world point at window pixel (x, y) and distance z along the view direction.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Ray ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The ray starts on the near plane; scale it so z measures depth, not length.
        float perDepth = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + ray.Direction * ((screen.Z - NearClip) / perDepth);
    }

    /// <summary>World space to the camera's own space (position and rotation only; scale is ignored).</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderSystem.Of(this).Cameras.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RenderSystem.Of(this).Cameras.Remove(this);
}
