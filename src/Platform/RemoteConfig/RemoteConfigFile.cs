using System.Text.Json;

namespace Platform.RemoteConfig;

/// <summary>The contents of the remote-configuration file: the values the service holds and switches that simulate its failures.</summary>
public sealed record RemoteConfigFile : ICheckedFile<RemoteConfigFile>
{
    /// <summary>The longest throttle taken from the file: a year, far beyond any run.</summary>
    public const float MaxThrottleSeconds = 365 * 24 * 3600f;

    /// <summary>What the dependency check reports.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;

    /// <summary>How every fetch ends.</summary>
    public FetchOutcome Fetch { get; set; } = FetchOutcome.Success;

    /// <summary>Real seconds each asynchronous call takes.</summary>
    public float DelaySeconds { get; set; } = 0.5f;

    /// <summary>How long a throttled fetch refuses further fetches, in seconds.</summary>
    public float ThrottleSeconds { get; set; } = 3600f;

    /// <summary>The values by key; a string is taken as it is, any other JSON value as its JSON text.</summary>
    public Dictionary<string, JsonElement> Values { get; set; } = new();

    RemoteConfigFile ICheckedFile<RemoteConfigFile>.Checked(FileCheck check) =>
        this with { ThrottleSeconds = check.Clamped("throttleSeconds", ThrottleSeconds, 0f, MaxThrottleSeconds) };
}
