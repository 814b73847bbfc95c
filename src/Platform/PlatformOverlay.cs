using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Platform.Ads;
using Platform.Android;
using Raylib_cs;

namespace Platform;

/// <summary>
/// Puts the stand-ins' visible parts on screen above every canvas: banners, the full-screen ad and the toast. It takes
/// all pointer input while a full-screen ad is up (handling the close button itself) and clicks on a banner.
/// </summary>
public sealed class PlatformOverlay : EngineSystem, IRenderPass
{
    private BannerView? _pressedBanner;

    internal PlatformOverlay(PlatformServices services) => Services = services;

    /// <summary>The services whose views this draws.</summary>
    public PlatformServices Services { get; }

    /// <inheritdoc/>
    public int Order => IRenderPass.OverlayOrder;

    /// <inheritdoc/>
    protected override void DispatchPointer(PointerInput pointer)
    {
        FullScreenAdView? ad = Services.Ads.Showing;
        if (ad != null)
        {
            pointer.Claim();
            PixelRect close = FullScreenAdView.CloseButtonRect(Runtime.ScreenSize);
            foreach (PointerEvent e in pointer.Events)
                if (e.Action == PointerAction.Up && close.Contains(e.Position)) ad.Close();
            return;
        }
        if (pointer.IsClaimed) return;
        foreach (PointerEvent e in pointer.Events)
        {
            BannerView? hit = Services.Ads.Banners.LastOrDefault(b => b.IsOnScreen && b.Rect.Contains(e.Position));
            if (e.Action == PointerAction.Down) _pressedBanner = hit;
            if (hit == null && _pressedBanner == null) continue;
            pointer.Claim();
            if (e.Action == PointerAction.Up)
            {
                if (hit != null && hit == _pressedBanner) hit.Click();
                _pressedBanner = null;
            }
        }
    }

    /// <inheritdoc/>
    public void Draw(Runtime runtime)
    {
        if (!Raylib.IsWindowReady()) return;
        foreach (BannerView banner in Services.Ads.Banners)
            if (banner.IsOnScreen) DrawBanner(banner);
        if (Services.Ads.Showing is FullScreenAdView ad) DrawFullScreen(ad, runtime.ScreenSize);
        if (Services.Android.Toast.Current is ToastView toast) DrawToast(toast.Text, runtime.ScreenSize);
    }

    private static void DrawBanner(BannerView banner)
    {
        PixelRect r = banner.Rect;
        Raylib.DrawRectangle((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new Raylib_cs.Color(40, 48, 64, 255));
        Raylib.DrawRectangleLines((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new Raylib_cs.Color(250, 200, 60, 255));
        int size = Math.Max(10, (int)(r.Height * 0.35f));
        DrawCentred("Test banner", new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), size, Raylib_cs.Color.White);
    }

    private static void DrawFullScreen(FullScreenAdView ad, Vector2 screen)
    {
        Raylib.DrawRectangle(0, 0, (int)screen.X, (int)screen.Y, new Raylib_cs.Color(16, 18, 28, 245));
        int size = Math.Max(12, (int)(screen.Y * 0.035f));
        string title = ad.Kind == FullScreenAdKind.Interstitial ? "Test interstitial" : "Test rewarded ad";
        DrawCentred(title, screen with { X = screen.X / 2, Y = screen.Y * 0.42f }, size, Raylib_cs.Color.White);
        string countdown = ad.Remaining > 0
            ? $"{(ad.Kind == FullScreenAdKind.Interstitial ? "Close in" : "Reward in")} {MathF.Ceiling(ad.Remaining):0}"
            : ad.Kind == FullScreenAdKind.Interstitial ? "" : "Reward earned";
        DrawCentred(countdown, new Vector2(screen.X / 2, screen.Y * 0.5f), size, Raylib_cs.Color.LightGray);
        if (!ad.CanClose) return;
        PixelRect b = FullScreenAdView.CloseButtonRect(screen);
        Raylib.DrawRectangle((int)b.X, (int)b.Y, (int)b.Width, (int)b.Height, new Raylib_cs.Color(90, 90, 100, 255));
        DrawCentred("X", new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2), (int)(b.Height * 0.6f), Raylib_cs.Color.White);
    }

    private static void DrawToast(string text, Vector2 screen)
    {
        int size = Math.Max(12, (int)(screen.Y * 0.022f));
        int width = Raylib.MeasureText(text, size) + size * 2;
        var centre = new Vector2(screen.X / 2, screen.Y * 0.8f);
        Raylib.DrawRectangle((int)(centre.X - width / 2f), (int)(centre.Y - size), width, size * 2, new Raylib_cs.Color(30, 30, 30, 220));
        DrawCentred(text, centre, size, Raylib_cs.Color.White);
    }

    private static void DrawCentred(string text, Vector2 centre, int size, Raylib_cs.Color color)
    {
        int width = Raylib.MeasureText(text, size);
        Raylib.DrawText(text, (int)(centre.X - width / 2f), (int)(centre.Y - size / 2f), size, color);
    }
}
