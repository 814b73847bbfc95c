/*
 * Feeds made-up readings to a window pointer and checks which pointer events the runtime
 * dispatches for them. Tests go through Frame, which hands one reading to the runtime's pointer
 * and then steps the host once. Pointer and host live through the whole test, so each expectation
 * depends on the position and button state that earlier frames left behind.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Hosting;

public sealed class WindowPointerTests : IDisposable
{
    private static readonly Vector2 A = new(100f, 200f);
    private static readonly Vector2 B = new(300f, 400f);
    private readonly HeadlessHost _host = new();
    private readonly WindowPointer _pointer = new();

    public void Dispose() => _host.Dispose();

    // One window frame: what the host read, then the events the runtime dispatched for it.
    private PointerEvent[] Frame(Vector2 position, bool pressAllowed, params bool[] buttonStates)
    {
        // The reading has to come before the step, since the step is what dispatches it.
        _pointer.Read(_host.Runtime.Pointer, position, buttonStates, pressAllowed);
        _host.Step();
        return _host.Runtime.Pointer.Events.ToArray();
    }

    private static PointerEvent Down(Vector2 at) => new(PointerAction.Down, at);
    private static PointerEvent Up(Vector2 at) => new(PointerAction.Up, at);
    private static PointerEvent Move(Vector2 at) => new(PointerAction.Move, at);

    [Fact]
    public void EveryButtonChangeOfAFrameBecomesAnEventInOrderWhereThePointerIs()
    {
        Assert.Equal([Move(A)], Frame(A, true));
        // Two quick clicks between two frames.
        Assert.Equal([Down(A), Up(A), Down(A), Up(A)], Frame(A, true, true, false, true, false));
        // The move is reported before the press, so the press lands at B and not at the old
        // position A.
        Assert.Equal([Move(B), Down(B)], Frame(B, true, true));
        // A polled button repeats its state every frame; only changes count.
        Assert.Empty(Frame(B, true, true));
        Assert.Equal([Move(A), Up(A)], Frame(A, true, false));
    }

    [Fact]
    public void PressesAreRefusedWhenNotAllowedButATakenPressIsAlwaysReleased()
    {
        // A refused press takes its release with it: no Up follows, only the move.
        Assert.Equal([Move(A)], Frame(A, false, true, false));
        Assert.Equal([Down(A)], Frame(A, true, true));
        // The press was taken a frame earlier, so its release goes through although presses are
        // now refused.
        Assert.Equal([Move(B), Up(B)], Frame(B, false, false));
        Assert.False(_host.Runtime.Pointer.IsDown);
    }

    [Fact]
    public void AClickBetweenTwoFramesClicksTheButtonUnderThePointer()
    {
        Canvas canvas = Ui.Canvas("Canvas");
        int clicks = 0;
        Button button = Ui.Button(canvas.Transform, "Next", "Next", Color.White, () => clicks++);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        Vector2 at = button.RectTransform.ScreenRect().Center;

        // The first frame only brings the pointer over the button; the second holds press and
        // release together.
        Frame(at, true);
        Frame(at, true, true, false);

        Assert.Equal(1, clicks);
    }
}
