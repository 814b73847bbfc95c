using Engine.Core;

namespace Platform.Analytics;

/// <summary>
/// The game-analytics stand-in: every event goes to the event log, remote values come from their own file in the
/// data folder (and, as a phone's SDK does, the values of the last download are kept for the next launch, ready from
/// <see cref="Initialize"/> on), and named timers run on the runtime's real time. <see cref="RemoteConfigsUpdated"/> is raised on the
/// SDK worker thread; the other calls are meant for the main thread but are safe from any.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>The name this stand-in writes to the event log.</summary>
    public const string Sdk = "analytics";

    private readonly string _remoteValuesPath;
    private readonly string _lastFetchPath;
    private readonly PlatformScheduler _scheduler;
    private readonly EventLog _events;
    private readonly object _gate = new();
    private Dictionary<string, string>? _remote;

    /// <summary>
    /// Creates the stand-in; remote values are read from <paramref name="remoteValuesPath"/> when they are loaded, and
    /// those of the last completed load are kept in <paramref name="lastFetchPath"/>.
    /// </summary>
    public AnalyticsService(string remoteValuesPath, string lastFetchPath, PlatformScheduler scheduler, EventLog events)
    {
        _remoteValuesPath = remoteValuesPath;
        _lastFetchPath = lastFetchPath;
        _scheduler = scheduler;
        _events = events;
        Timers = new NamedTimers(() => scheduler.Now);
    }

    /// <summary>Raised on the SDK worker thread once remote values arrive.</summary>
    public event Action? RemoteConfigsUpdated;

    /// <summary>True once <see cref="Initialize"/> ran.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The download of remote values started by <see cref="Initialize"/>; null before.</summary>
    public Task? RemoteValuesLoad { get; private set; }

    /// <summary>The duration timers.</summary>
    public NamedTimers Timers { get; }

    /// <summary>Starts the SDK with the remote values of the last launch's download, and starts a new download; later calls do nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _events.Record(Sdk, "init", "");
        if (JsonFile.ReadForRewrite(_lastFetchPath, () => new LastFetchedValues(null)).Values is { } kept)
            lock (_gate) _remote = kept;
        RemoteValuesLoad = LoadRemoteValuesAsync();
    }

    /// <summary>
    /// Downloads the remote values; the task completes (the values replace those held and are kept for the next
    /// launch), fails or is cancelled (the values held stay) as the file's switches say.
    /// </summary>
    public Task LoadRemoteValuesAsync(CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource();
        bool present = JsonFile.TryRead(_remoteValuesPath, out RemoteValuesFile? file, out string? error);
        if (!present && error == null) Log.Info($"{Path.GetFileName(_remoteValuesPath)} not found in the data folder; no remote values.");
        _scheduler.Schedule(file?.DelaySeconds ?? 0.5, () =>
        {
            if (cancel.IsCancellationRequested || file?.Cancel == true) { done.SetCanceled(cancel); return; }
            if (error != null || file?.Fail == true)
            {
                string reason = error ?? "the file asks the download to fail";
                string stay = IsRemoteConfigsReady() ? "the values of the last download stay" : "the built-in defaults stay";
                Log.Warning($"{Path.GetFileName(_remoteValuesPath)}: analytics remote values not loaded ({reason}); {stay}.");
                done.SetException(new InvalidDataException(reason));
                return;
            }
            Dictionary<string, string> values = (file?.Values ?? new()).ToDictionary(p => p.Key, p => JsonFile.AsText(p.Value));
            lock (_gate) _remote = values;
            JsonFile.Save(_lastFetchPath, new LastFetchedValues(values));
            RemoteConfigsUpdated?.Invoke();
            done.SetResult();
        });
        return done.Task;
    }

    /// <summary>Whether remote values have arrived.</summary>
    public bool IsRemoteConfigsReady()
    {
        lock (_gate) return _remote != null;
    }

    /// <summary>The remote value of <paramref name="key"/> as text, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetRemoteConfigsValueAsString(string key, string defaultValue)
    {
        lock (_gate) return _remote != null && _remote.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    /// <summary>Reports a design event.</summary>
    public void AddDesignEvent(string eventId) => _events.Record(Sdk, "design", eventId);

    /// <summary>Reports a design event with a value.</summary>
    public void AddDesignEvent(string eventId, double value) =>
        _events.Record(Sdk, "design", eventId, new Dictionary<string, object?> { ["value"] = value });

    /// <summary>Reports a progression event over two or three levels of names.</summary>
    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02, string? progression03 = null)
    {
        var fields = new Dictionary<string, object?> { ["status"] = status.ToString(), ["progression01"] = progression01, ["progression02"] = progression02 };
        if (progression03 != null) fields["progression03"] = progression03;
        _events.Record(Sdk, "progression", string.Join(':', new[] { progression01, progression02, progression03 }.Where(p => p != null)), fields);
    }

    /// <summary>Reports currency gained or spent.</summary>
    public void AddResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        _events.Record(Sdk, "resource", $"{flow}:{currency}:{itemType}:{itemId}", new Dictionary<string, object?>
        {
            ["flow"] = flow.ToString(), ["currency"] = currency, ["amount"] = amount, ["itemType"] = itemType, ["itemId"] = itemId,
        });

    /// <summary>Reports an ad event, with the time on screen or a failure reason when there is one.</summary>
    public void AddAdEvent(AdAction action, AdType adType, string network, string placement, long? durationMs = null, AdErrorReason? error = null)
    {
        var fields = new Dictionary<string, object?> { ["action"] = action.ToString(), ["adType"] = adType.ToString(), ["network"] = network, ["placement"] = placement };
        if (durationMs != null) fields["durationMs"] = durationMs;
        if (error != null) fields["error"] = error.ToString();
        _events.Record(Sdk, "ad", $"{action}:{adType}", fields);
    }

    /// <summary>Starts (or restarts) the named timer.</summary>
    public void StartTimer(string name) => Timers.Start(name);

    /// <summary>Pauses the named timer.</summary>
    public void PauseTimer(string name) => Timers.Pause(name);

    /// <summary>Resumes the named timer.</summary>
    public void ResumeTimer(string name) => Timers.Resume(name);

    /// <summary>Stops the named timer and returns the milliseconds it ran.</summary>
    public long StopTimer(string name) => Timers.Stop(name);
}
