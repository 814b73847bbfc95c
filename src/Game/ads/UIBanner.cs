using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The backdrop panel behind the bottom banner, sized from the banner's height. <see cref="Ads.BannerHeight"/> and the
/// margins are window pixels (times the device scale); the panel's size and position are set in canvas units, so
/// pixels are divided by the canvas scale of the window. The panel stands on the window's bottom edge, as the banner
/// does, so in a window taller than the canvas it reaches down into the letterbox bar; the part of it that lies over
/// the canvas is the height the screens keep free (<see cref="ReservedHeight"/>). One panel lives for the whole run;
/// a later copy removes its own canvas.
/// </summary>
public class UIBanner : Behaviour
{
    /// <summary>The canvas object that holds the panel; kept across scene loads.</summary>
    public SceneObject? BannerCanvas;

    /// <summary>The panel, anchored to the bottom of its canvas.</summary>
    public RectTransform? Banner;

    /// <summary>The live panel.</summary>
    public static UIBanner? Instance;

    private Routine? m_resize;

    // The panel's height in window pixels, as last measured with the device scale.
    private float m_panelPixels;

    // The window size the panel was last placed for; a resized window places it again.
    private Vector2 m_placedFor;

    /// <summary>The SDK's device scale (pixels per density-independent unit); 1 when asking fails.</summary>
    public static float GetDeviceScale()
    {
        try
        {
            return AdsSdk.Network?.GetDeviceScale() ?? 1f;
        }
        catch (Exception e)
        {
            Log.Warning($"[ads]The device scale is not available: {e.Message}");
            return 1f;
        }
    }

    /// <summary>Shows the panel.</summary>
    public void Show() => Banner?.SceneObject.SetActive(true);

    /// <summary>Hides the panel.</summary>
    public void Hide() => Banner?.SceneObject.SetActive(false);

    /// <summary>
    /// How much of the bottom of the canvas the panel covers in a window of <paramref name="screenSize"/> pixels, in
    /// canvas units: the height that screens keep free of anything to press. 0 before a panel exists.
    /// </summary>
    public static float ReservedHeight(Vector2 screenSize)
    {
        float canvasScale = Canvas.ScaleFor(screenSize);
        if (!Live(Instance) || canvasScale <= 0f) return 0f;
        return MathF.Max(0f, Instance!.m_panelPixels / canvasScale - BarBelow(screenSize));
    }

    /// <summary>Sets the starting banner height from the device scale, then resizes; <paramref name="pd"/> is not read.</summary>
    public void ResetSize(int pd)
    {
        float scale = GetDeviceScale();
        Ads.BannerHeight = MathF.Abs(scale) < 1e-4f ? 35f : 35f * scale;
        Measure(scale);
        ResetSize();
    }

    /// <summary>Resizes the panel one frame from now, when it is active.</summary>
    public void ResetSize()
    {
        if (Banner == null || !Banner.SceneObject.ActiveInHierarchy) return;
        StopRoutine(m_resize);
        m_resize = StartRoutine(ResetSizeCo());
    }

    /// <summary>Resizes the panel now: the banner height plus both margins, standing on the window's bottom edge.</summary>
    public void UpdateSize()
    {
        Measure(GetDeviceScale());
        Place();
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (Live(Instance))
        {
            Destroy(BannerCanvas);
            return;
        }
        Instance = this;
        BannerCanvas?.SurviveSceneLoads();
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => ResetSize(0);

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        // A phone's screen keeps its size; a desktop window may not.
        if (m_placedFor != default && SceneObject.Runtime.ScreenSize != m_placedFor) Place();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    // The letterbox bar beneath the canvas, in canvas units (0 unless the window is taller than the canvas).
    private static float BarBelow(Vector2 screenSize)
    {
        Rect area = Canvas.ScreenRect(screenSize);
        return (screenSize.Y - area.Y - area.Height) / Canvas.ScaleFor(screenSize);
    }

    private void Measure(float deviceScale)
    {
        if (MathF.Abs(deviceScale) < 1e-4f) deviceScale = 1f;
        m_panelPixels = Ads.BannerHeight + deviceScale * (Ads.BannerTopMargin + Ads.BannerBottomMargin);
    }

    private void Place()
    {
        if (Banner == null) return;
        Vector2 screen = SceneObject.Runtime.ScreenSize;
        float canvasScale = Canvas.ScaleFor(screen);
        if (canvasScale <= 0f) return;
        float height = m_panelPixels / canvasScale;
        Banner.SizeDelta = new Vector2(Banner.SizeDelta.X, height);
        Banner.AnchoredPosition = new Vector2(0f, height / 2f - BarBelow(screen));
        m_placedFor = screen;
    }

    private IEnumerator ResetSizeCo()
    {
        yield return null;
        UpdateSize();
    }
}
