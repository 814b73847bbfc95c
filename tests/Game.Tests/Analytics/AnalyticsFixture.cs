using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Platform;
using Platform.Analytics;

namespace Game.Tests.Analytics;

/// <summary>
/// A headless runtime with the platform stand-ins recording into memory, every class-wide value forgotten, and the
/// log lines kept. Pass a data folder to play a second launch of the same install.
/// </summary>
internal sealed class AnalyticsFixture : IDisposable
{
    private readonly List<string> _log = new();

    public AnalyticsFixture(string? dataFolder = null, string? remoteValues = null, bool installPlatform = true)
    {
        Log.ToStandardError = false;
        Host = new HeadlessHost(dataFolder, content: ContentLibrary.Shared) { FrameTime = 0.125f };
        if (remoteValues != null) File.WriteAllText(Path.Combine(Host.DataFolder, PlatformServices.AnalyticsRemoteFile), remoteValues);
        Services = installPlatform ? PlatformServices.Install(Host.Runtime, Events) : null!;
        CarParkPuzzle.ClassWideState.Reset();
        Log.Written += Keep;
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public MemoryEventSink Events { get; } = new();

    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    /// <summary>Design event names sent to the analytics SDK, in order.</summary>
    public IReadOnlyList<string> Designs => Events.Names(AnalyticsService.Sdk, "design");

    /// <summary>Every record as "sdk kind name", in order.</summary>
    public IReadOnlyList<string> Calls => Events.Records.Select(r => $"{r.Sdk} {r.Kind} {r.Name}".TrimEnd()).ToArray();

    public GAWrapper CreateWrapper() => new SceneObject("GAWrapper").AddComponent<GAWrapper>();

    /// <summary>Steps until the remote values have arrived (or failed).</summary>
    public void WaitForRemoteValues() =>
        Host.StepUntil(() => Services.Analytics.RemoteValuesLoad?.IsCompleted == true && Host.Runtime.MainThread.Count == 0);

    public void Dispose()
    {
        Log.Written -= Keep;
        CarParkPuzzle.ClassWideState.Reset();
        Host.Dispose();
    }

    private void Keep(LogLevel level, string line)
    {
        lock (_log) _log.Add($"{level}: {line}");
    }
}
