using Engine.Core;
using Platform.Analytics;

namespace Platform.RemoteConfig;

/// <summary>
/// The remote-configuration stand-in: values come from its own file in the data folder, read when a fetch runs; every
/// asynchronous call finishes on the SDK worker thread after the file's delay, so continuations belong on the main
/// thread through <see cref="MainThreadTasks"/>.
/// </summary>
public sealed class RemoteConfigService
{
    /// <summary>The name this stand-in writes to the event log.</summary>
    public const string Sdk = "remote-config";

    private readonly string _path;
    private readonly PlatformScheduler _scheduler;
    private readonly EventLog _events;
    private readonly object _gate = new();
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = new();
    private FetchInfo _info = new(FetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    /// <summary>Creates the stand-in over the file at <paramref name="path"/>.</summary>
    public RemoteConfigService(string path, PlatformScheduler scheduler, EventLog events)
    {
        _path = path;
        _scheduler = scheduler;
        _events = events;
    }

    /// <summary>What is known about the last fetch.</summary>
    public FetchInfo Info
    {
        get { lock (_gate) return _info; }
    }

    /// <summary>Checks the client's dependencies; the result is the file's dependency switch.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        RemoteConfigFile file = JsonFile.ReadOrDefault(_path, () => new RemoteConfigFile());
        var done = new TaskCompletionSource<DependencyStatus>();
        _scheduler.Schedule(file.DelaySeconds, () => done.SetResult(file.DependencyStatus));
        return done.Task;
    }

    /// <summary>Sets the values the service answers with until fetched values are activated.</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        var copy = defaults.ToDictionary(p => p.Key, p => p.Value?.ToString() ?? "");
        return After(() =>
        {
            lock (_gate) _defaults = copy;
        });
    }

    /// <summary>Fetches the file's values; the task completes, fails (error or throttled) or is cancelled as the file says.</summary>
    public Task FetchAsync(TimeSpan maxCacheAge, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource();
        lock (_gate) _info = _info with { LastFetchStatus = FetchStatus.Pending };
        bool present = JsonFile.TryRead(_path, out RemoteConfigFile? file, out string? error);
        _scheduler.Schedule(file?.DelaySeconds ?? 0.5, () =>
        {
            if (cancel.IsCancellationRequested || file?.Fetch == FetchOutcome.Cancelled)
            {
                Fail(FetchFailureReason.Error, DateTime.MinValue);
                done.SetCanceled(cancel);
            }
            else if (error != null || file?.Fetch == FetchOutcome.Error)
            {
                string reason = error ?? "the file asks the fetch to fail";
                Log.Warning($"{Path.GetFileName(_path)}: fetch failed ({reason}); the defaults stay.");
                Fail(FetchFailureReason.Error, DateTime.MinValue);
                done.SetException(new InvalidDataException(reason));
            }
            else if (file?.Fetch == FetchOutcome.Throttled)
            {
                Fail(FetchFailureReason.Throttled, DateTime.Now.AddSeconds(file.ThrottleSeconds));
                done.SetException(new InvalidOperationException("Fetch throttled."));
            }
            else
            {
                if (!present) Log.Info($"{Path.GetFileName(_path)} not found in the data folder; the fetch brings no values.");
                lock (_gate)
                {
                    _fetched = (file?.Values ?? new()).ToDictionary(p => p.Key, p => JsonFile.AsText(p.Value));
                    _info = _info with { LastFetchStatus = FetchStatus.Success, LastFetchFailureReason = FetchFailureReason.Invalid, FetchTime = DateTime.Now };
                }
                done.SetResult();
            }
        });
        return done.Task;
    }

    /// <summary>Makes the last fetched values visible to <see cref="GetValue"/>; true when there were values to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        var done = new TaskCompletionSource<bool>();
        _scheduler.Schedule(0, () =>
        {
            bool activated;
            lock (_gate)
            {
                activated = _fetched != null;
                if (_fetched != null) _active = _fetched;
                _fetched = null;
            }
            done.SetResult(activated);
        });
        return done.Task;
    }

    /// <summary>The activated value of <paramref name="key"/>, else its default, else the empty text.</summary>
    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out string? remote)) return new ConfigValue(remote, ValueSource.Remote);
            if (_defaults.TryGetValue(key, out string? fallback)) return new ConfigValue(fallback, ValueSource.Default);
            return new ConfigValue("", ValueSource.Static);
        }
    }

    /// <summary>Writes a named event to the service's event log.</summary>
    public void LogEvent(string name) => _events.Record(Sdk, "event", name);

    private void Fail(FetchFailureReason reason, DateTime throttledUntil)
    {
        lock (_gate) _info = _info with { LastFetchStatus = FetchStatus.Failure, LastFetchFailureReason = reason, ThrottledEndTime = throttledUntil };
    }

    private Task After(Action work)
    {
        var done = new TaskCompletionSource();
        _scheduler.Schedule(0, () =>
        {
            work();
            done.SetResult();
        });
        return done.Task;
    }
}
