using Engine.Content;
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Platform;
using Platform.Analytics;
using Xunit;

namespace Game.Tests.Adverts;

/// <summary>
/// A headless runtime with the platform stand-ins (configured through their data-folder files before they start),
/// every class-wide value forgotten, the country fixed, the analytics wrapper created, and the log lines kept.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    // Check, set defaults, fetch and activate each take one frame when the service answers without delay.
    public const int SetUpFrames = 6;

    private readonly List<string> _log = new();

    public AdsRig(string? ads = null, string? remoteConfig = null, string? analyticsRemote = null, string country = "de", bool wrapper = true)
    {
        Log.ToStandardError = false;
        Host = new HeadlessHost(tempFolderPrefix: UI.GameRun.TempFolderPrefix, content: ContentLibrary.Shared);
        Write(PlatformServices.AdsFile, ads);
        // By default the remote-config service answers at once and holds nothing.
        Write(PlatformServices.RemoteConfigFile, remoteConfig ?? """{ "delaySeconds": 0 }""");
        Write(PlatformServices.AnalyticsRemoteFile, analyticsRemote ?? """{ "delaySeconds": 0 }""");
        Services = PlatformServices.Install(Host.Runtime, Events);
        CarParkPuzzle.ClassWideState.Reset();
        AdsRemoteConfig.RegionName = () => country;
        Log.Written += Keep;
        if (wrapper) new SceneObject("GAWrapper").AddComponent<GAWrapper>();
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public MemoryEventSink Events { get; } = new();

    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    /// <summary>Ad events as "action adType placement", in order.</summary>
    public IReadOnlyList<string> AdEvents => Events.Records.Where(r => r.Sdk == AnalyticsService.Sdk && r.Kind == "ad")
        .Select(r => $"{r.Fields["action"]} {r.Fields["adType"]} {r.Fields["network"]} {r.Fields["placement"]}").ToArray();

    /// <summary>Design events sent to the analytics SDK, in order.</summary>
    public IReadOnlyList<string> Designs => Events.Names(AnalyticsService.Sdk, "design");

    /// <summary>Events written to the remote-config service's event log, in order.</summary>
    public IReadOnlyList<string> ServiceEvents => Events.Names("remote-config", "event");

    /// <summary>Creates the manager; it sets itself up on the next frame.</summary>
    public Ads CreateManager() => new SceneObject("Ads").AddComponent<Ads>();

    /// <summary>Creates the manager and steps past its set-up: the service answers at once, so its fetch is active by then.</summary>
    public Ads StartManager()
    {
        Ads ads = CreateManager();
        Host.Step(SetUpFrames);
        return ads;
    }

    /// <summary>A request's answers, with the frame each came in.</summary>
    public Answers Ask() => new(Host.Runtime.Clock);

    public void Dispose()
    {
        Log.Written -= Keep;
        Host.Dispose();
        CarParkPuzzle.ClassWideState.Reset();
    }

    /// <summary>An object of key to order string for every country, as the remote service holds it.</summary>
    public static string Orders(params (string Key, string Order)[] orders) => JsonSerializer.Serialize(new
    {
        delaySeconds = 0,
        values = orders.ToDictionary(o => o.Key, o => (object)new Dictionary<string, string> { ["default"] = o.Order }),
    });

    private void Write(string file, string? text)
    {
        if (text != null) File.WriteAllText(Path.Combine(Host.DataFolder, file), text);
    }

    private void Keep(LogLevel level, string line)
    {
        lock (_log) _log.Add($"{level}: {line}");
    }

    /// <summary>Collects the answers of ad requests.</summary>
    internal sealed class Answers(Clock clock)
    {
        private readonly int _asked = clock.FrameCount;

        public List<(bool Succ, bool Rewarded, Advertiser Ad, int Frames)> Got { get; } = new();

        public AdCallback Callback => (succ, rewarded, ad) => Got.Add((succ, rewarded, ad, clock.FrameCount - _asked));

        public (bool Succ, bool Rewarded, Advertiser Ad, int Frames) Single => Assert.Single(Got);
    }
}
