using System.Numerics;
using Engine.Content;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Runs the frame loop without a window on a manual clock; tests step frames and inject pointer events.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _rethrow;

    // A folder the host made is its own to remove; one it was given belongs to the caller.
    private readonly bool _madeFolder;

    /// <summary>The start of a temporary data folder's name when the host is not told another.</summary>
    public const string DefaultTempFolderPrefix = "headless-run-";

    /// <summary>
    /// Creates a runtime on <paramref name="dataFolder"/> (when null, a fresh temporary folder whose name starts with
    /// <paramref name="tempFolderPrefix"/>, removed on <see cref="Dispose"/>); with <paramref name="rethrowHookExceptions"/> a
    /// hook's exception leaves the frame, and a frame that stopped the run (a content error) throws once it ends, so tests
    /// fail loudly. The runtime reads its files through <paramref name="content"/> (null: a library of its own).
    /// </summary>
    public HeadlessHost(string? dataFolder = null, bool rethrowHookExceptions = true, string tempFolderPrefix = DefaultTempFolderPrefix,
        ContentLibrary? content = null)
    {
        // Images still load through raylib headless; keep its chatter to warnings, as the window does.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        _madeFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory(tempFolderPrefix).FullName;
        Runtime = new Runtime(DataFolder, StandardSystems.Create(content ?? new ContentLibrary()));
        _rethrow = rethrowHookExceptions;
        if (rethrowHookExceptions)
            Runtime.HookFailed = e =>
            {
                if (!Runtime.StopOnContentError(e)) throw new InvalidOperationException("A hook threw during a headless frame.", e);
            };
    }

    /// <summary>The runtime this host drives.</summary>
    public Runtime Runtime { get; }

    /// <summary>The data folder of this run.</summary>
    public string DataFolder { get; }

    /// <summary>The real seconds each stepped frame takes.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> real seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            RunFrame();
        }
        return done();
    }

    /// <summary>Presses the pointer at a window pixel; takes effect in the next frame.</summary>
    public void PointerDown(Vector2 pixel) => Runtime.Pointer.Enqueue(new PointerEvent(PointerAction.Down, pixel));

    /// <summary>Moves the pointer to a window pixel; takes effect in the next frame.</summary>
    public void PointerMove(Vector2 pixel) => Runtime.Pointer.Enqueue(new PointerEvent(PointerAction.Move, pixel));

    /// <summary>Releases the pointer at a window pixel; takes effect in the next frame.</summary>
    public void PointerUp(Vector2 pixel) => Runtime.Pointer.Enqueue(new PointerEvent(PointerAction.Up, pixel));

    /// <summary>Presses, steps a frame, releases and steps a frame: one click.</summary>
    public void Click(Vector2 pixel)
    {
        PointerDown(pixel);
        Step();
        PointerUp(pixel);
        Step();
    }

    private void RunFrame()
    {
        Runtime.RunFrame(FrameTime);
        if (_rethrow && Runtime.StopReason != null)
            throw new InvalidOperationException($"The run stopped during a headless frame: {Runtime.StopReason.Message}", Runtime.StopReason);
    }

    /// <summary>Shuts the runtime down and removes the data folder if the host made it.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        if (_madeFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
