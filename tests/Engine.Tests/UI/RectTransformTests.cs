/*
 * Checks the rectangles RectTransform works out from anchors, pivot, offsets, scale and rotation,
 * and their mapping to window pixels. Canvas rects are in reference units, 1080 by 1920 with the
 * origin at the centre and y up. Screen rects are in pixels with y down, inside a letterboxed area
 * centred in the window. AssertRect compares all four numbers within a tolerance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas = Ui.Canvas("Canvas");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the second case the anchor is the top-left corner (-540, 960). Adding (20, -30) puts the
    /// pivot at (-520, 930), and a pivot at the box's top makes its lower edge 930 - 100 = 830.
    /// Where the anchors differ, the size is added to the span between them: 1080 - 40 = 1040 in
    /// the fourth case.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas rect (origin at the centre, y up)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 200f, 100f, -520f, 830f, 200f, 100f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 50f, 50f, 480f, -950f, 50f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, -520f, -910f, 1040f, 1820f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 100f, 0f, 80f, -540f, -860f, 1080f, 80f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0.5f, 0.5f, 30f, 0f, 0f, 60f, -240f, -30f, 540f, 60f)]
    public void AnchorsAndPivotPlaceTheRectInItsParent(float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        RectTransform rt = new SceneObject("Box", _canvas.Transform).AddComponent<RectTransform>();
        rt.SetAnchors(new Vector2(aMinX, aMinY), new Vector2(aMaxX, aMaxY));
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        rt.AnchoredPosition = new Vector2(posX, posY);

        AssertRect(new Rect(x, y, w, h), rt.CanvasRect());
        Assert.Equal(new Vector2(posX, posY), rt.AnchoredPosition);
    }

    [Fact]
    public void OffsetsMoveTheCornersAndResizingAParentKeepsTheChildrenAnchored()
    {
        RectTransform panel = Ui.Panel(_canvas.Transform, "Panel");
        panel.OffsetMin = new Vector2(40f, 100f);
        panel.OffsetMax = new Vector2(-40f, -200f);
        AssertRect(new Rect(-500f, -860f, 1000f, 1620f), panel.CanvasRect());
        Assert.Equal(new Vector2(40f, 100f), panel.OffsetMin);

        RectTransform corner = new SceneObject("Corner", panel.Transform).AddComponent<RectTransform>()
            .Place(new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(100f, 100f));
        // Moves the panel's top-right corner to (400, 660). The child's centre stays 50 units in
        // from it at (350, 610), which gives a lower-left corner of (300, 560).
        panel.OffsetMax = new Vector2(-140f, -300f);

        AssertRect(new Rect(300f, 560f, 100f, 100f), corner.CanvasRect());
        Assert.Equal(new Vector2(-50f, -50f), corner.AnchoredPosition);
    }

    [Fact]
    public void LocalPositionScaleAndRotationOfTheTransformApplyAboutThePivot()
    {
        RectTransform rt = new SceneObject("Box", _canvas.Transform).AddComponent<RectTransform>()
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        // The pivot point stays on the anchor at the canvas centre, so the box now extends right
        // and up from (0, 0).
        rt.Pivot = new Vector2(0f, 0f);
        rt.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        AssertRect(new Rect(0f, 0f, 400f, 100f), rt.CanvasRect());

        rt.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A quarter turn counter-clockwise swaps the extents: the 100 height now runs left from
        // the pivot and the scaled 400 width runs up.
        AssertRect(new Rect(-100f, 0f, 100f, 400f), rt.CanvasRect());

        rt.Transform.LocalPosition += new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector2(10f, 0f), rt.AnchoredPosition);
    }

    /// <summary>
    /// The smaller of the two ratios sets the scale. For 900 by 600 it is 600 / 1920 = 0.3125, so
    /// the width is 337.5 and the left margin (900 - 337.5) / 2 = 281.25.
    /// </summary>
    [Theory]
    // window size -> the reference area's pixels (letterboxed) and a rect's pixels
    [InlineData(540f, 960f, 0f, 0f, 540f, 960f)]
    [InlineData(1080f, 1920f, 0f, 0f, 1080f, 1920f)]
    [InlineData(900f, 600f, 281.25f, 0f, 337.5f, 600f)]
    [InlineData(600f, 1600f, 0f, 266.6667f, 600f, 1066.6667f)]
    public void TheReferenceAreaFitsTheWindowWholeAndCentred(float sw, float sh, float x, float y, float w, float h)
    {
        _host.Runtime.ScreenSize = new Vector2(sw, sh);
        RectTransform full = Ui.Panel(_canvas.Transform, "Full");
        AssertRect(new Rect(x, y, w, h), full.ScreenRect(), 0.01f);

        // A 108-unit box with its centre 54 in from each edge sits flush in the corner, and 108 is
        // a tenth of 1080, hence w / 10.
        RectTransform topLeft = new SceneObject("TopLeft", _canvas.Transform).AddComponent<RectTransform>()
            .Place(new Vector2(0f, 1f), new Vector2(54f, -54f), new Vector2(108f, 108f));
        AssertRect(new Rect(x, y, w / 10f, w / 10f), topLeft.ScreenRect(), 0.01f);
    }

    private static void AssertRect(Rect expected, Rect actual, float tolerance = 0.001f)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Width, actual.Width, tolerance);
        Assert.Equal(expected.Height, actual.Height, tolerance);
    }
}
