namespace Engine.Rendering;

/// <summary>The recorder of the window frame being drawn, which every drawing call reports to.</summary>
internal static class DrawRecording
{
    /// <summary>The recorder of the frame being drawn, or null (nearly always: only a bench records).</summary>
    public static IDrawRecorder? Current { get; set; }
}
