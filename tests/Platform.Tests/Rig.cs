/*
 * Gives each test a HeadlessHost with the platform services installed and events kept in memory.
 * The files are written before Install, so services find them from the start; tests then step
 * Host.
 */
using Engine.Core;
using Engine.Hosting;
using Platform.Analytics;

namespace Platform.Tests;

/// <summary>A headless runtime with the platform stand-ins installed; files can be placed in the data folder first.</summary>
internal sealed class Rig : IDisposable
{
    public Rig(params (string File, string Text)[] files)
    {
        Log.ToStandardError = false;
        // 0.125 is exact in binary, so frame times add up without rounding.
        Host = new HeadlessHost { FrameTime = 0.125f };
        foreach ((string file, string text) in files) File.WriteAllText(Path.Combine(Host.DataFolder, file), text);
        Services = PlatformServices.Install(Host.Runtime, Memory);
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public MemoryEventSink Memory { get; } = new();

    public int MainThreadId { get; }

    public int Frame => Host.Runtime.Clock.FrameCount;

    public string PathOf(string file) => Path.Combine(Host.DataFolder, file);

    public void Dispose() => Host.Dispose();
}
