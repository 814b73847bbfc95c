/*
 * Checks the camera's conversions between world and screen, its letterboxed viewport and the
 * choice of the main camera. The conversions are tested as a round trip: a world point is
 * projected to a pixel, and the ray and the world point computed from that pixel must lead back to
 * it. The screen size is set on the host's runtime before the camera is used, because the viewport
 * depends on it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The position is set before LookAt, since the direction to the target depends on it. The
    /// field of view is vertical and in degrees.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 target, float fov = 60f)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        return camera;
    }

    [Theory]
    [InlineData(540, 960)]    // the portrait reference shape
    [InlineData(1920, 1080)]  // landscape: bars left and right
    [InlineData(600, 2000)]   // taller than 9:16: bars above and below
    public void TheRayThroughAPointsPixelPassesThroughThePoint(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.ScreenSize = new Vector2(width, height);
        Camera camera = MakeCamera(new Vector3(3f, 14f, -9f), new Vector3(0f, 0f, 2f), fov: 50f);
        camera.Transform.Rotate(new Vector3(0f, 0f, 12f)); // a rolled view catches mixed-up axes

        foreach (Vector3 point in new[] { new Vector3(0, 0, 2), new Vector3(-3, 0.5f, 6), new Vector3(4, 2, -3), new Vector3(-5, 0, -1) })
        {
            Vector3 screen = camera.WorldToScreenPoint(point);
            Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            Vector3 toPoint = point - ray.Origin;
            // The point's distance along the ray, which holds for a direction of unit length; a
            // negative value would mean that the ray points away from it.
            float along = Vector3.Dot(toPoint, ray.Direction);
            Assert.True(along > 0f, $"{point} is behind the ray");
            Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"ray misses {point} by {Vector3.Distance(ray.GetPoint(along), point)}");
            // The Z of a screen point is the depth along the camera's forward axis, not the
            // straight distance, and ScreenToWorldPoint needs it to find the way back.
            Assert.Equal(Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward), screen.Z, 3);
            Vector3 back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(back, point) < 1e-3f, $"screen-to-world gave {back} for {point}");
        }
    }

    [Fact]
    public void TheViewKeepsNineBySixteenLetterboxedAndRightIsRight()
    {
        using var host = new HeadlessHost();
        host.Runtime.ScreenSize = new Vector2(1920, 1080);
        Camera camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);

        ScreenRect view = camera.Viewport;
        // Full height gives a width of 1080 * 9 / 16 = 607.5, rounded to 608, and the remaining
        // 1312 pixels are split into two bars of 656.
        Assert.Equal(new ScreenRect(656, 0, 608, 1080), view);

        // Straight ahead lands in the window's centre; +X (right) lands right of it and +Y above it.
        Vector3 ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(960f, ahead.X, 3);
        Assert.Equal(540f, ahead.Y, 3);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 960f);
        // Screen Y grows downwards, so a point above the centre has the smaller value.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 10)).Y < 540f);

        // The viewport's top edge is the top of the vertical field of view.
        Ray top = camera.ScreenPointToRay(new Vector2(960, 0));
        // The default field of view of 60 degrees leaves 30 on either side of the centre line.
        Assert.Equal(30f, MathF.Atan2(top.Direction.Y, top.Direction.Z) * MathUtil.Rad2Deg, 3);
        // Its left edge, not the window's, is the left of the view.
        Ray left = camera.ScreenPointToRay(new Vector2(view.X, 540));
        // The tangent scales with the aspect ratio, not the angle: tan 30° * 608 / 1080 is about
        // 0.325, which gives about 18 degrees.
        float halfWidth = MathF.Atan(MathF.Tan(30f * MathUtil.Deg2Rad) * 608f / 1080f) * MathUtil.Rad2Deg;
        Assert.Equal(-halfWidth, MathF.Atan2(left.Direction.X, left.Direction.Z) * MathUtil.Rad2Deg, 3);
    }

    [Fact]
    public void MainIsTheActiveCameraOfLowestDepth()
    {
        using var host = new HeadlessHost();
        Camera a = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        Camera b = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        // Both cameras start with the same depth, so this alone decides between them.
        b.Depth = -1f;
        Assert.Same(b, Camera.Main);
        // An inactive object and a disabled component each take a camera out of the choice; with
        // none left, Main is null.
        b.SceneObject.SetActive(false);
        Assert.Same(a, Camera.Main);
        a.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
