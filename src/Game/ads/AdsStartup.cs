using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>Creates the ad components at launch, each on a top-level object of its own.</summary>
internal static class AdsStartup
{
    // Above the game's screens, below the platform overlay that draws the banner itself.
    private const int BannerCanvasOrder = 90;

    private static readonly Color BackdropColor = new(0.12f, 0.14f, 0.2f, 1f);

    /// <summary>
    /// Creates the ad manager, the banner driver and the backdrop panel's canvas, each a top-level object. The analytics
    /// wrapper must exist first: the manager and the driver read its remote values.
    /// </summary>
    public static void CreateObjects(Runtime runtime)
    {
        new SceneObject(nameof(Ads)).AddComponent<Ads>();
        new SceneObject(nameof(BannerAd)).AddComponent<BannerAd>();
        runtime.Construct(() =>
        {
            Canvas canvas = Ui.Canvas("BannerCanvas", BannerCanvasOrder);
            RectTransform rect = new SceneObject("Banner", canvas.Transform).AddComponent<RectTransform>();
            rect.SceneObject.AddComponent<Image>().Color = BackdropColor;
            rect.SetAnchors(Vector2.Zero, Vector2.UnitX);
            rect.SizeDelta = Vector2.Zero;
            // Hidden until a banner loads and the remote values ask for the backdrop.
            rect.SceneObject.SetActive(false);
            UIBanner panel = canvas.SceneObject.AddComponent<UIBanner>();
            panel.BannerCanvas = canvas.SceneObject;
            panel.Banner = rect;
            return panel;
        });
    }
}
