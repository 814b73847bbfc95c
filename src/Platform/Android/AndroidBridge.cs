using System.Globalization;

namespace Platform.Android;

/// <summary>The stand-in for the Android classes the game reaches through the engine's bridge; every call is recorded and thread-safe.</summary>
public sealed class AndroidBridge
{
    private readonly List<BridgeCall> _calls = new();

    /// <summary>Creates the bridge; its delayed messages run on <paramref name="scheduler"/>.</summary>
    public AndroidBridge(PlatformScheduler scheduler)
    {
        Scheduler = scheduler;
        AppOpenManager = new AppOpenManager(this);
        Vibrator = new AndroidVibrator(this);
        Toast = new Toasts(this);
    }

    /// <summary>The app-open-ad manager.</summary>
    public AppOpenManager AppOpenManager { get; }

    /// <summary>The vibrator class.</summary>
    public AndroidVibrator Vibrator { get; }

    /// <summary>The toasts.</summary>
    public Toasts Toast { get; }

    /// <summary>The culture the locale is read from; the system culture unless a test sets another.</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;

    /// <summary>A copy of every call so far, in order.</summary>
    public IReadOnlyList<BridgeCall> Calls
    {
        get { lock (_calls) return _calls.ToArray(); }
    }

    internal PlatformScheduler Scheduler { get; }

    /// <summary>The default locale, from <see cref="Culture"/>; the country is empty for a culture without a region.</summary>
    public Locale GetDefaultLocale()
    {
        Record("java.util.Locale", "getDefault");
        string country;
        try { country = Culture.IsNeutralCulture || Culture.Name.Length == 0 ? "" : new RegionInfo(Culture.Name).TwoLetterISORegionName; }
        catch (ArgumentException) { country = ""; }
        return new Locale(Culture.TwoLetterISOLanguageName, country);
    }

    /// <summary>Asks the system to open an address (a store page); recorded only, since the desktop opens nothing.</summary>
    public void OpenAddress(string address) => Record("android.content.Intent", "ACTION_VIEW", address);

    internal void Record(string className, string method, params object[] arguments)
    {
        var call = new BridgeCall(className, method, string.Join(", ", arguments.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))));
        lock (_calls) _calls.Add(call);
    }
}
