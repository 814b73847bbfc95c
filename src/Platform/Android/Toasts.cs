namespace Platform.Android;

/// <summary>Short pop-up messages: each call is recorded and the newest message shows on the overlay for a while.</summary>
public sealed class Toasts
{
    /// <summary>How long a short toast stays, in real seconds.</summary>
    public const float ShortSeconds = 2f;

    private readonly AndroidBridge _bridge;
    private ToastView? _current;

    internal Toasts(AndroidBridge bridge) => _bridge = bridge;

    /// <summary>The toast on screen now, or null.</summary>
    public ToastView? Current
    {
        get
        {
            ToastView? toast = Volatile.Read(ref _current);
            return toast != null && toast.HideAt > _bridge.Scheduler.Now ? toast : null;
        }
    }

    /// <summary>Shows <paramref name="text"/> as a short toast; safe from any thread, as the phone's UI-thread hand-over is.</summary>
    public void Show(string text)
    {
        _bridge.Record("android.widget.Toast", "makeText", text);
        Volatile.Write(ref _current, new ToastView(text, _bridge.Scheduler.Now + ShortSeconds));
    }
}
