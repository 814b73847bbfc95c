namespace Platform.Android;

/// <summary>The Android side's vibrator class: records each pulse the game asks for.</summary>
public sealed class AndroidVibrator
{
    /// <summary>The Android class name the game addresses.</summary>
    public const string ClassName = "Test2Engine";

    private readonly AndroidBridge _bridge;

    internal AndroidVibrator(AndroidBridge bridge) => _bridge = bridge;

    /// <summary>The instance for a calling scene object, named by <paramref name="callerName"/>.</summary>
    public AndroidVibrator GetInstance(string callerName)
    {
        _bridge.Record(ClassName, "GetInstance", callerName);
        return this;
    }

    /// <summary>Vibrates with alternating off and on milliseconds; <paramref name="repeat"/> -1 plays once.</summary>
    public void SetVibrator(long[] pattern, int repeat) => _bridge.Record(ClassName, "SetVibrator", $"[{string.Join(' ', pattern)}]", repeat);
}
