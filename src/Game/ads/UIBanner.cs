using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The backdrop panel behind the bottom banner, sized from the banner's height. <see cref="Ads.BannerHeight"/> and the
/// margins are window pixels (times the device scale); the panel's size and position are set in canvas units, so
/// pixels are divided by the canvas scale of the window. One panel lives for the whole run; a later copy removes its
/// own canvas.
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

    /// <summary>Sets the starting banner height from the device scale, then resizes; <paramref name="pd"/> is not read.</summary>
    public void ResetSize(int pd)
    {
        float scale = GetDeviceScale();
        Ads.BannerHeight = MathF.Abs(scale) < 1e-4f ? 35f : 35f * scale;
        ResetSize();
    }

    /// <summary>Resizes the panel one frame from now, when it is active.</summary>
    public void ResetSize()
    {
        if (Banner == null || !Banner.SceneObject.ActiveInHierarchy) return;
        StopRoutine(m_resize);
        m_resize = StartRoutine(ResetSizeCo());
    }

    /// <summary>Resizes the panel now: the banner height plus both margins, standing on the bottom edge.</summary>
    public void UpdateSize()
    {
        if (Banner == null) return;
        float scale = GetDeviceScale();
        if (MathF.Abs(scale) < 1e-4f) scale = 1f;
        float height = (Ads.BannerHeight + scale * (Ads.BannerTopMargin + Ads.BannerBottomMargin)) / Canvas.ScaleFor(SceneObject.Runtime.ScreenSize);
        Banner.SizeDelta = new Vector2(Banner.SizeDelta.X, height);
        Banner.AnchoredPosition = new Vector2(0f, height / 2f);
    }

    /// <summary>Forgets the live panel, so a new run (or test) starts afresh.</summary>
    internal static void Reset() => Instance = null;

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
    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerator ResetSizeCo()
    {
        yield return null;
        UpdateSize();
    }
}
