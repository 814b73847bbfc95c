using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Platform.Ads;
using Platform.Android;

namespace Platform;

/// <summary>
/// Puts the stand-ins' visible parts on screen with the engine's UI: a full-screen ad is a panel on the overlay layer
/// (which takes all input while it is up) with a countdown and a close button, each banner is a strip on a canvas above
/// the game's, and toasts go to the overlay's toast.
/// </summary>
public sealed class PlatformOverlay : EngineSystem
{
    /// <summary>The sort order of the banners' canvas: above every game canvas, below the overlay layer.</summary>
    public const int BannerSortOrder = 1000;

    private static readonly Color AdBackdrop = new(0.06f, 0.07f, 0.11f, 0.96f);
    private static readonly Color BannerColor = new(0.16f, 0.19f, 0.25f, 1f);
    private readonly PlatformServices _services;
    private readonly Dictionary<BannerView, PlacedStrip> _bannerStrips = new();
    private readonly List<BannerView> _goneBanners = new();
    private AdPanel? _adPanel;
    private Canvas? _bannerCanvas;
    private ToastView? _shownToast;

    internal PlatformOverlay(PlatformServices services)
    {
        _services = services;
        services.Ads.FullScreenShown += Open;
    }

    /// <inheritdoc/>
    protected override void Advance()
    {
        SyncFullScreen();
        SyncBanners();
        SyncToast();
    }

    private OverlayLayer Overlay => Runtime.GetSystem<OverlayLayer>() ?? throw new InvalidOperationException("The runtime has no overlay layer.");

    private void Open(FullScreenAdView view)
    {
        _adPanel?.Root.SceneObject.Destroy();
        _adPanel = new AdPanel(view, Overlay.ShowPanel("FullScreenAd", AdBackdrop), Runtime.ScreenSize);
    }

    private void SyncFullScreen()
    {
        if (_adPanel == null) return;
        if (_adPanel.View.IsOpen && _services.Ads.Showing == _adPanel.View && _adPanel.Root.IsAlive) _adPanel.Refresh(Runtime.ScreenSize);
        else
        {
            _adPanel.Root.SceneObject.Destroy();
            _adPanel = null;
        }
    }

    private void SyncBanners()
    {
        foreach ((BannerView banner, PlacedStrip placed) in _bannerStrips)
            if (!banner.IsOnScreen || !placed.Strip.IsAlive) _goneBanners.Add(banner);
        foreach (BannerView gone in _goneBanners)
        {
            _bannerStrips[gone].Strip.SceneObject.Destroy();
            _bannerStrips.Remove(gone);
        }
        _goneBanners.Clear();
        IReadOnlyList<BannerView> banners = _services.Ads.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            BannerView banner = banners[i];
            if (banner.IsOnScreen) PlaceStrip(banner);
        }
    }

    // Placed again only when the banner or the window changed.
    private void PlaceStrip(BannerView banner)
    {
        PixelRect rect = banner.Rect;
        Vector2 screen = Runtime.ScreenSize;
        bool known = _bannerStrips.TryGetValue(banner, out PlacedStrip placed);
        if (known && placed.Rect == rect && placed.Screen == screen) return;
        Image strip = known ? placed.Strip : NewStrip(banner);
        PlaceInPixels(strip.RectTransform, rect, screen);
        _bannerStrips[banner] = new PlacedStrip(strip, rect, screen);
    }

    private Image NewStrip(BannerView banner)
    {
        if (!Component.Live(_bannerCanvas))
        {
            _bannerCanvas = Ui.Canvas("AdBanners", BannerSortOrder);
            _bannerCanvas.SceneObject.SurviveSceneLoads();
        }
        Image strip = Ui.Image(_bannerCanvas!.Transform, "Banner", BannerColor);
        strip.SceneObject.AddComponent<Button>().OnClick.AddListener(() => banner.Click());
        Text label = Ui.Text(strip.Transform, "Label", "Test banner", 40f, Color.White);
        label.RaycastTarget = false;
        label.BestFit = true;
        label.RectTransform.Stretch(8f);
        return strip;
    }

    private void SyncToast()
    {
        ToastView? toast = _services.Android.Toast.Current;
        if (toast == null || toast == _shownToast) return;
        _shownToast = toast;
        Overlay.ShowToast(toast.Text, (float)Math.Max(0.1, toast.HideAt - _services.Scheduler.Now));
    }

    /// <summary>Places a rect (anchored at the canvas centre) over a rectangle given in window pixels.</summary>
    internal static void PlaceInPixels(RectTransform rect, PixelRect pixels, Vector2 screen)
    {
        float scale = Canvas.ScaleFor(screen);
        if (scale <= 0f) return;
        Vector2 centre = Canvas.ScreenToCanvas(new Vector2(pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f), screen);
        rect.Place(new Vector2(0.5f, 0.5f), centre, new Vector2(pixels.Width, pixels.Height) / scale);
    }

    /// <summary>A banner's strip and the banner rectangle and window size it was last placed for.</summary>
    private readonly record struct PlacedStrip(Image Strip, PixelRect Rect, Vector2 Screen);

    /// <summary>The widgets of one shown full-screen ad.</summary>
    private sealed class AdPanel
    {
        private readonly Text _countdown;
        private readonly Button _close;

        public AdPanel(FullScreenAdView view, RectTransform root, Vector2 screen)
        {
            View = view;
            Root = root;
            string title = view.Kind == FullScreenAdKind.Interstitial ? "Test interstitial" : "Test rewarded ad";
            Ui.Text(root.Transform, "Title", title, 72f, Color.White).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(900f, 120f));
            _countdown = Ui.Text(root.Transform, "Countdown", "", 52f, new Color(0.8f, 0.82f, 0.86f));
            _countdown.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(900f, 90f));
            _close = Ui.Button(root.Transform, "Close", "X", new Color(0.35f, 0.36f, 0.4f), () => View.Close(), Sprite.Load("UI/button_round_grey"));
            Refresh(screen);
        }

        public FullScreenAdView View { get; }

        public RectTransform Root { get; }

        public void Refresh(Vector2 screen)
        {
            _countdown.Value = View.Remaining > 0
                ? $"{(View.Kind == FullScreenAdKind.Interstitial ? "Close in" : "Reward in")} {MathF.Ceiling(View.Remaining):0}"
                : View.Kind == FullScreenAdKind.Interstitial ? "" : "Reward earned";
            _close.SceneObject.SetActive(View.CanClose);
            PlaceInPixels(_close.GetComponent<RectTransform>()!, FullScreenAdView.CloseButtonRect(screen), screen);
        }
    }
}
