namespace Platform.Ads;

/// <summary>The contents of the ad settings file: per-unit answers, the adapters' states and the device scale.</summary>
public sealed record AdSettings : ICheckedFile<AdSettings>
{
    /// <summary>The key in <see cref="Units"/> whose settings serve every unit not listed.</summary>
    public const string AnyUnit = "*";

    /// <summary>The largest device scale taken from the file; phones have up to about 4.</summary>
    public const float MaxDeviceScale = 10f;

    // A hand-edited file may write null for a list; null stands for the default, as a missing member does.

    /// <summary>Settings by ad unit identifier; <see cref="AnyUnit"/> covers the rest, and built-in defaults cover both when absent.</summary>
    public Dictionary<string, AdUnitSettings> Units { get; set => field = value ?? new(); } = new();

    /// <summary>The mediation adapters initialisation reports, in order.</summary>
    public List<AdapterStatus> Adapters { get; set => field = value ?? DefaultAdapters(); } = DefaultAdapters();

    /// <summary>Real seconds initialisation takes.</summary>
    public float InitDelay { get; set; } = 0.2f;

    /// <summary>Pixels per density-independent unit.</summary>
    public float DeviceScale { get; set; } = 1f;

    /// <summary>When true, asking for the device scale throws, as it can on a phone.</summary>
    public bool DeviceScaleFails { get; set; }

    /// <summary>The settings that answer for <paramref name="unitId"/>.</summary>
    public AdUnitSettings For(string unitId) =>
        Units.GetValueOrDefault(unitId) ?? Units.GetValueOrDefault(AnyUnit) ?? Default;

    AdSettings ICheckedFile<AdSettings>.Checked(FileCheck check) => this with
    {
        Adapters = check.WithoutNulls("adapters", Adapters),
        DeviceScale = check.Refused("deviceScale", DeviceScale, 0f, MaxDeviceScale, 1f),
    };

    private static readonly AdUnitSettings Default = new();

    private static List<AdapterStatus> DefaultAdapters() => [new("LocalMediationAdapter", true, "Ready.")];
}
