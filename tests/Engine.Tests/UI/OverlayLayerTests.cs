/*
 * Checks how the overlay's panels and toasts share pointer input with an ordinary canvas beneath
 * them. A full-canvas image with a Recorder stands below, and the shared log shows which pointer
 * events got through to it. Pointer calls on the headless host feed the input, and its steps
 * advance the frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class OverlayLayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly OverlayLayer _overlay;
    private readonly Image _below;

    public OverlayLayerTests()
    {
        _overlay = _host.Runtime.GetSystem<OverlayLayer>()!;
        // Even a sort order of 1000 must stay below the overlay, or the panel test would find
        // events in the log.
        Canvas canvas = Ui.Canvas("Canvas", sortOrder: 1000);
        _below = Ui.Image(canvas.Transform, "Below", Color.White);
        _below.RectTransform.Stretch();
        _below.SceneObject.AddComponent<Recorder>().Log = _log;
    }

    public void Dispose() => _host.Dispose();

    private Vector2 Centre => _host.Runtime.ScreenSize / 2f;

    [Fact]
    public void AShownPanelSwallowsInputAndItsOwnButtonWorks()
    {
        RectTransform panel = _overlay.ShowPanel("Ad", Color.Black);
        bool closed = false;
        Button close = Ui.Button(panel.Transform, "Close", "X", Color.Gray, () => closed = true);
        // Anchored to the top-right corner, well away from the centre, so the first click tests
        // the bare panel and not this button.
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(120f, 120f));

        _host.Click(Centre);
        Assert.Empty(_log);
        Assert.True(_overlay.IsShowing);

        _host.Click(close.RectTransform.ScreenRect().Center);
        Assert.True(closed);
        Assert.Empty(_log);

        panel.SceneObject.Destroy();
        _host.Step();
        _host.Click(Centre);
        Assert.Equal(["Below:down", "Below:up", "Below:click"], _log);
    }

    [Fact]
    public void APanelOpeningMidDragEndsThePressBelowWithoutAClick()
    {
        _host.PointerDown(Centre);
        _host.PointerMove(Centre + new Vector2(50f, 0f));
        _host.Step();
        // The press and drag already belong to the image below when the panel opens, so it still
        // gets its up and end, but no click.
        _overlay.ShowPanel("Ad", Color.Black);
        _host.PointerUp(Centre + new Vector2(50f, 0f));
        _host.Step();

        Assert.Equal(["Below:down", "Below:begin", "Below:drag", "Below:up", "Below:end"], _log);
    }

    [Fact]
    public void AToastShowsForItsTimeAndNeverTakesInput()
    {
        _overlay.ShowToast("Saved", seconds: 1f);
        _host.Click(Centre);
        Assert.Equal("Saved", _overlay.ToastText);
        Assert.Equal(["Below:down", "Below:up", "Below:click"], _log);

        // With game time stopped the toast must still expire, so its one second can't be counted
        // in scaled time.
        _host.Runtime.Clock.TimeScale = 0f;
        _host.StepSeconds(1.05f);
        Assert.Null(_overlay.ToastText);
    }
}
