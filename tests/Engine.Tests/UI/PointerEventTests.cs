/*
 * Checks how the UI system picks the object under the pointer and which handlers then receive
 * down, drag, up and click. Tests place boxes on one canvas, queue pointer events on the headless
 * host and step it to deliver them. Recorders write "name:event" into a shared log, so a single
 * list shows both the receiver and the order. Other tests ask RaycastGraphic directly, or count
 * button clicks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before this canvas is made.
    /// Ui.Canvas takes no runtime, yet the canvas turns up in this host's UiSystem, so keep the
    /// host first.
    /// </summary>
    private readonly Canvas _canvas = Ui.Canvas("Canvas");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Positions are offsets from the parent's centre in canvas units. With record false the box
    /// can still be hit by a raycast, but it has no Recorder to handle the event.
    /// </summary>
    private Image Box(Transform parent, string name, Vector2 position, Vector2 size, bool record = true)
    {
        Image image = Ui.Image(parent, name, Color.White);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), position, size);
        if (record) image.SceneObject.AddComponent<Recorder>().Log = _log;
        return image;
    }

    /// <summary>
    /// Gives window pixels, the space in which the host's pointer calls and RaycastGraphic work.
    /// </summary>
    private static Vector2 Centre(Component c) => c.GetComponent<RectTransform>()!.ScreenRect().Center;

    [Fact]
    public void TheTopmostTargetIsHitBySiblingOrderAndCanvasSortOrder()
    {
        Image below = Box(_canvas.Transform, "Below", Vector2.Zero, new Vector2(400f, 400f));
        // Above spans x -100 to 300 and Below -200 to 200, so Below's centre lies inside both and
        // sibling order alone decides the hit.
        Box(_canvas.Transform, "Above", new Vector2(100f, 0f), new Vector2(400f, 400f));
        UiSystem ui = _host.Runtime.GetSystem<UiSystem>()!;

        Assert.Equal("Above", ui.RaycastGraphic(Centre(below))!.Name);
        below.Transform.SetAsLastSibling();
        Assert.Equal("Below", ui.RaycastGraphic(Centre(below))!.Name);

        Canvas higher = Ui.Canvas("Higher", sortOrder: 5);
        Canvas lower = Ui.Canvas("Lower", sortOrder: -5);
        Box(lower.Transform, "OnLower", Vector2.Zero, new Vector2(50f, 50f));
        Box(higher.Transform, "OnHigher", Vector2.Zero, new Vector2(50f, 50f));
        Assert.Equal("OnHigher", ui.RaycastGraphic(Centre(below))!.Name);

        // Dropping from 5 to -10 puts this canvas under the first one, so Below is on top again.
        higher.SortOrder = -10;
        Assert.Equal("Below", ui.RaycastGraphic(Centre(below))!.Name);
        // Canvases are listed from bottom to top: -10, then -5, then the canvas with the default
        // order.
        Assert.Equal(["Higher", "Lower", "Canvas"], ui.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void EventsBubbleToTheNearestObjectWithAHandler()
    {
        Image panel = Box(_canvas.Transform, "Panel", Vector2.Zero, new Vector2(600f, 600f));
        Image plain = Box(panel.Transform, "Plain", Vector2.Zero, new Vector2(200f, 200f), record: false);
        Image icon = Box(plain.Transform, "Icon", Vector2.Zero, new Vector2(100f, 100f), record: false);

        // The ray hits Icon, the deepest box, but neither it nor Plain has a handler, so the
        // events climb two levels to Panel.
        _host.Click(Centre(icon));

        Assert.Equal(["Panel:down", "Panel:up", "Panel:click"], _log);
    }

    [Fact]
    public void DragAndUpGoToThePressedTargetAndADragCancelsTheClick()
    {
        Image pad = Box(_canvas.Transform, "Pad", new Vector2(-200f, 0f), new Vector2(300f, 300f));
        Image other = Box(_canvas.Transform, "Other", new Vector2(200f, 0f), new Vector2(300f, 300f));
        Vector2 start = Centre(pad);

        _host.PointerDown(start);
        // One pixel short of the threshold, so the press must not have become a drag yet.
        _host.PointerMove(start + new Vector2(UiSystem.DefaultDragThreshold - 1f, 0f));
        _host.Step();
        Assert.Equal(["Pad:down"], _log);

        // Both moves are delivered in one step and each logs its own drag. The first, at exactly
        // the threshold, also begins it.
        _host.PointerMove(start + new Vector2(UiSystem.DefaultDragThreshold, 0f));
        _host.PointerMove(Centre(other));
        _host.Step();
        // Released over Other, yet up and end go to Pad, which took the press; Other logs nothing
        // and no click follows.
        _host.PointerUp(Centre(other));
        _host.Step();

        Assert.Equal(["Pad:down", "Pad:begin", "Pad:drag", "Pad:drag", "Pad:up", "Pad:end"], _log);
    }

    [Fact]
    public void AClickNeedsTheReleaseOnThePressedObject()
    {
        Image a = Box(_canvas.Transform, "A", new Vector2(-200f, 0f), new Vector2(300f, 300f));
        Image b = Box(_canvas.Transform, "B", new Vector2(200f, 0f), new Vector2(300f, 300f));
        // Without drag handlers, moving never starts a drag; only where the release lands matters.
        foreach (Recorder r in new[] { a, b }.Select(i => i.GetComponent<Recorder>()!)) Component.Destroy(r);
        Button button = a.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.AddListener(() => clicks++);
        _host.Step();

        // A ends at x -50 and B starts at x 50, so this release lands clear of the pressed box and
        // must not count.
        _host.PointerDown(Centre(a));
        _host.PointerMove(Centre(b));
        _host.Step();
        _host.PointerUp(Centre(b));
        _host.Step();
        Assert.Equal(0, clicks);

        // Moving within A keeps the button pressed, and the release there counts as a click.
        _host.PointerDown(Centre(a));
        _host.PointerMove(Centre(a) + new Vector2(40f, 0f));
        _host.Step();
        Assert.True(button.IsPressed);
        _host.PointerUp(Centre(a) + new Vector2(40f, 0f));
        _host.Step();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void MasksBlockWhatLiesBeneathUnlessAGroupLetsThePointerThrough()
    {
        Image under = Box(_canvas.Transform, "Under", Vector2.Zero, new Vector2(300f, 300f));
        // Fully transparent and without a handler, yet as the later sibling it takes the hit, so
        // the click never reaches Under.
        Image mask = Ui.Image(_canvas.Transform, "Mask", Color.Clear);
        mask.RectTransform.Stretch();

        _host.Click(Centre(under));
        Assert.Empty(_log);

        mask.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        _host.Click(Centre(under));
        Assert.Equal(["Under:down", "Under:up", "Under:click"], _log);

        _log.Clear();
        // Blocking is switched back on so that only RaycastTarget = false can explain the click
        // getting through this time.
        mask.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        mask.RaycastTarget = false;
        _host.Click(Centre(under));
        Assert.Equal(["Under:down", "Under:up", "Under:click"], _log);
    }

    [Fact]
    public void ButtonsIgnoreClicksWhileTheyOrAGroupAboveAreNotInteractable()
    {
        RectTransform group = Ui.Panel(_canvas.Transform, "Group");
        int clicks = 0;
        Button button = Ui.Button(group.Transform, "Button", "Go", Color.White, () => clicks++);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        Vector2 at = Centre(button);

        button.Interactable = false;
        _host.Click(at);
        Assert.Equal(button.DisabledTint, button.CurrentTint);

        // The button's own flag is restored first, so the next ignored click is down to the group
        // alone. The zero count below covers both attempts.
        button.Interactable = true;
        CanvasGroup g = group.SceneObject.AddComponent<CanvasGroup>();
        g.Interactable = false;
        _host.Click(at);
        Assert.Equal(0, clicks);

        g.Interactable = true;
        _host.Click(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AMaskConfinesTheHitsOfItsSubtreeToItsRectAndNestedMasksToTheirOverlap()
    {
        // Lies behind everything and is larger than the masks, so a hit on Under means the masked
        // boxes were clipped away at that point.
        Box(_canvas.Transform, "Under", Vector2.Zero, new Vector2(1000f, 1000f), record: false);
        RectTransform viewport = new SceneObject("Viewport", _canvas.Transform).AddComponent<RectTransform>()
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        RectMask mask = viewport.SceneObject.AddComponent<RectMask>();
        // A strip much wider than the viewport, as a sliding page row is.
        Box(viewport.Transform, "Strip", Vector2.Zero, new Vector2(1000f, 200f), record: false);
        RectTransform inner = new SceneObject("Inner", viewport.Transform).AddComponent<RectTransform>()
            .Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(200f, 100f));
        inner.SceneObject.AddComponent<RectMask>();
        // Cell would span x -150 to 450 and y -150 to 450 unclipped, so it covers every probed
        // point. Where Strip or Under is hit instead, a mask has cut Cell off.
        Box(inner.Transform, "Cell", Vector2.Zero, new Vector2(600f, 600f), record: false);
        UiSystem ui = _host.Runtime.GetSystem<UiSystem>()!;
        // Takes canvas units with the origin at the centre and converts them to window pixels for
        // the raycast.
        string? HitAt(float x, float y) => ui.RaycastGraphic(Canvas.CanvasToScreen(new Vector2(x, y), _host.Runtime.ScreenSize))?.Name;

        Assert.Equal("Strip", HitAt(100f, 0f));
        Assert.Equal("Under", HitAt(300f, 0f));
        // The inner mask spans x 50 to 250 and y 100 to 200; only its overlap with the viewport (x up to 200) takes hits.
        Assert.Equal("Cell", HitAt(100f, 150f));
        Assert.Equal("Under", HitAt(230f, 150f));
        // Inside the viewport but left of the inner mask, and above Strip, which ends at y 100.
        Assert.Equal("Under", HitAt(0f, 150f));

        // With the outer mask off, Strip is reachable past x 200, while the inner mask still clips
        // Cell to its own rect.
        mask.Enabled = false;
        Assert.Equal("Strip", HitAt(300f, 0f));
        Assert.Equal("Cell", HitAt(230f, 150f));
    }

    [Fact]
    public void HandlersReadingThePointerSeeTheirOwnEventNotTheFramesLast()
    {
        Image a = Box(_canvas.Transform, "A", new Vector2(-200f, 0f), new Vector2(300f, 300f), record: false);
        Image b = Box(_canvas.Transform, "B", new Vector2(200f, 0f), new Vector2(300f, 300f), record: false);
        var seen = new List<(string, Vector2, bool)>();
        // Both readers share one list, so it keeps the order of events across A and B.
        foreach (Image i in new[] { a, b }) i.SceneObject.AddComponent<PointerReader>().Seen = seen;
        _host.Step();

        // A quick click on A, then a press on B, all inside one frame.
        _host.PointerDown(Centre(a));
        _host.PointerUp(Centre(a));
        _host.PointerDown(Centre(b));
        _host.Step();

        // A's up must read as released even though the frame ends with the pointer down on B.
        Assert.Equal([("A:down", Centre(a), true), ("A:up", Centre(a), false), ("B:down", Centre(b), true)], seen);
        Assert.Equal(Centre(b), _host.Runtime.Pointer.Position);
        Assert.True(_host.Runtime.Pointer.IsDown);
    }

    /// <summary>Records what the runtime's pointer reads while each of its handlers runs.</summary>
    private sealed class PointerReader : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<(string, Vector2, bool)> Seen { get; set; } = new();

        public void OnPointerDown(PointerEventData e) => Record("down");
        public void OnPointerUp(PointerEventData e) => Record("up");

        /// <summary>
        /// Reads the runtime's pointer rather than the event data, since the runtime's state during
        /// the handler is what is tested.
        /// </summary>
        private void Record(string what) => Seen.Add(($"{Name}:{what}", SceneObject.Runtime.Pointer.Position, SceneObject.Runtime.Pointer.IsDown));
    }
}
