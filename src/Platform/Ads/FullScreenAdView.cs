using System.Numerics;

namespace Platform.Ads;

/// <summary>What the overlay shows for a full-screen ad: its countdown and a close button; it takes all input while open.</summary>
public sealed class FullScreenAdView
{
    private readonly FullScreenAd _ad;
    private readonly double _openedAt;

    internal FullScreenAdView(FullScreenAd ad, AdUnitSettings unit)
    {
        _ad = ad;
        _openedAt = ad.Network.Scheduler.Now;
        CountdownSeconds = unit.CountdownSeconds;
    }

    /// <summary>The kind of ad.</summary>
    public FullScreenAdKind Kind => _ad.Kind;

    /// <summary>The ad unit shown.</summary>
    public string UnitId => _ad.UnitId;

    /// <summary>The length of the countdown in seconds.</summary>
    public float CountdownSeconds { get; }

    /// <summary>Seconds left on the countdown, 0 once it has ended.</summary>
    public float Remaining => (float)Math.Max(0, CountdownSeconds - (_ad.Network.Scheduler.Now - _openedAt));

    /// <summary>Whether the close button works now.</summary>
    public bool CanClose => IsOpen && (Kind != FullScreenAdKind.Interstitial || Remaining <= 0);

    /// <summary>True until the ad is closed or destroyed.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>True once the viewer earned the reward.</summary>
    public bool RewardGranted { get; internal set; }

    /// <summary>Presses the close button; false (and nothing happens) while it does not work.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Dismiss();
        _ad.ViewClosed(rewardDue: Remaining <= 0 && !RewardGranted);
        return true;
    }

    /// <summary>The close button's rectangle for a window of <paramref name="screen"/> pixels: a square in the top right corner.</summary>
    public static PixelRect CloseButtonRect(Vector2 screen)
    {
        float side = MathF.Round(MathF.Min(screen.X, screen.Y) * 0.12f);
        float margin = MathF.Round(side * 0.3f);
        return new PixelRect(screen.X - side - margin, margin, side, side);
    }

    internal void Dismiss()
    {
        IsOpen = false;
        if (_ad.Network.Showing == this) _ad.Network.Showing = null;
    }
}
