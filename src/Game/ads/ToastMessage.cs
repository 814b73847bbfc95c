using Engine.Core;
using Platform;
using Platform.Android;

/// <summary>Shows the ad logger's lines as Android toasts; on any other platform it does nothing.</summary>
public sealed class ToastMessage
{
    private static ToastMessage? _instance;

    /// <summary>The text of the last requested toast.</summary>
    public string? toastString;

    /// <summary>Unused.</summary>
    public string? input;

    // The activity's toast service, reached through the engine player at Init.
    private Toasts? currentActivity;

    // The engine player's Android side.
    private AndroidBridge? EnginePlayer;

    // Where the activity runs its UI-thread work.
    private MainThreadQueue? context;

    /// <summary>The single instance, created on first use.</summary>
    public static ToastMessage Instance => _instance ??= new ToastMessage();

    /// <summary>Finds the activity and its UI thread; only on Android.</summary>
    public void Init()
    {
        if (AdsPlatform.Current != AdsPlatform.Kind.Android) return;
        Runtime? runtime = Runtime.Current;
        EnginePlayer = PlatformServices.TryOf(runtime)?.Android;
        currentActivity = EnginePlayer?.Toast;
        context = runtime?.MainThread;
    }

    /// <summary>Asks the activity to show <paramref name="text"/> on its UI thread; only on Android, and only after Init.</summary>
    public void showToastOnUiThread(string text)
    {
        if (AdsPlatform.Current != AdsPlatform.Kind.Android || context == null) return;
        toastString = text;
        // The runnable carries its own text: later requests must not change a toast still queued.
        context.Post(() => Show(text));
    }

    /// <summary>Shows the last requested text.</summary>
    public void showToast() => Show(toastString ?? "");

    /// <summary>Forgets the instance.</summary>
    internal static void ResetClassWide() => _instance = null;

    private void Show(string text)
    {
        Log.Info(nameof(ToastMessage) + ": Running on UI thread");
        currentActivity?.Show(text);
    }
}
