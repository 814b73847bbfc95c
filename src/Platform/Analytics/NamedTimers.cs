namespace Platform.Analytics;

/// <summary>Duration timers by name that can pause and resume; they read the time source they are given.</summary>
public sealed class NamedTimers
{
    private readonly Func<double> _now;
    private readonly Dictionary<string, (double Accumulated, double? RunningSince)> _timers = new();

    /// <summary>Creates timers that read seconds from <paramref name="now"/>.</summary>
    public NamedTimers(Func<double> now) => _now = now;

    /// <summary>Starts (or restarts) the timer <paramref name="name"/> from zero.</summary>
    public void Start(string name)
    {
        lock (_timers) _timers[name] = (0, _now());
    }

    /// <summary>Stops the timer's clock until <see cref="Resume"/>; nothing happens for an unknown or paused timer.</summary>
    public void Pause(string name)
    {
        lock (_timers)
            if (_timers.TryGetValue(name, out var t) && t.RunningSince is double since)
                _timers[name] = (t.Accumulated + (_now() - since), null);
    }

    /// <summary>Lets a paused timer run again; nothing happens for an unknown or running timer.</summary>
    public void Resume(string name)
    {
        lock (_timers)
            if (_timers.TryGetValue(name, out var t) && t.RunningSince == null)
                _timers[name] = (t.Accumulated, _now());
    }

    /// <summary>Removes the timer and returns the milliseconds it ran, paused time left out; 0 for an unknown timer.</summary>
    public long Stop(string name)
    {
        lock (_timers)
        {
            if (!_timers.Remove(name, out var t)) return 0;
            double seconds = t.Accumulated + (t.RunningSince is double since ? _now() - since : 0);
            return (long)Math.Round(seconds * 1000.0);
        }
    }
}
