/*
 * Lays out the game's screens at several window sizes and compares button rectangles in screen
 * pixels. The test waits for a banner, takes the backdrop's rectangle as the forbidden area and
 * collects the in-game display's buttons. It then opens one popup or side scene after another and
 * passes each to AssertPopupClear, which waits, gathers the visible buttons through Pressables and
 * hands them to AssertClear. The order matters, because a screen left open would still be there
 * when the next one is measured.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Platform.Ads;
using Xunit;
using UiRect = Engine.UI.Rect;

namespace Game.Tests.UI;

/// <summary>
/// Every screen laid out in the window sizes the game is looked at in: nothing a player must press lies under the
/// banner or its backdrop, nor over the buttons of the in-game display that still shows beneath a popup.
/// </summary>
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// Width by height. The first two share the 9:16 shape at different scales, 450 x 975 is
    /// narrower (about 0.46) and 768 x 1024 is wider (0.75).
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1080, 1920 }, { 450, 975 }, { 768, 1024 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NothingToPressLiesUnderTheBannerOrOverTheDisplaysButtons(int width, int height)
    {
        using var run = new GameRun(3);
        // The size is set before the wait for the banner, so banner and backdrop are both placed
        // for this window.
        run.Host.Runtime.ScreenSize = new Vector2(width, height);
        Assert.True(run.Host.StepUntil(() => run.Services.Ads.Banners.Any(b => b.IsOnScreen), 600), "no banner came");
        run.Host.Step(2);
        BannerView banner = run.Services.Ads.Banners.Single(b => b.IsOnScreen);
        var bannerRect = new UiRect(banner.Rect.X, banner.Rect.Y, banner.Rect.Width, banner.Rect.Height);
        UiRect panel = UIBanner.Instance!.Banner!.ScreenRect();
        Assert.Equal(height, panel.Max.Y, 0.01f); // the backdrop stands behind the banner, on the window's bottom edge
        Assert.True(panel.Height >= bannerRect.Height);

        // SKIP is switched on by hand so that it joins the display's buttons and its spacing can
        // be measured.
        run.Screen.SkipButton!.SetActive(true);
        run.Host.Step();
        List<Button> display = Pressables(run.Screen.SceneObject);
        Assert.Contains(display, b => b.Name == "SkinButton");
        AssertClear("the in-game display", display, panel, []);
        AssertSkipSpaced(run);

        run.Play.GameState = GameState.Result;
        run.Ui.ShowSuccScreen();
        // The screen is passed as a function because a side scene's component cannot be found
        // until its frames have been stepped; AssertPopupClear calls it after its waits.
        AssertPopupClear(run, "the success card", () => SuccScreen.Instance!.SceneObject, panel, display);
        run.Ui.ShowPausedScreen();
        AssertPopupClear(run, "the pause card", () => PausedScreen.Instance!.SceneObject, panel, display);
        run.Ui.ShowSkinReward().Setup(5);
        AssertPopupClear(run, "the skin reward", () => run.Ui.Popup!.GetComponentInChildren<SkinReward>()!.SceneObject, panel, display);
        run.Play.ShowCoinRewardScene();
        AssertPopupClear(run, "the coin reward", () => ScreenRig.Component<CoinReward>("CoinReward").SceneObject, panel, display);
        // The coin and parking rewards live in scenes of their own, which AssertPopupClear does
        // not destroy, so they are closed here before the next screen opens.
        run.Play.CloseCoinRewardScene();
        run.Play.ShowParkingScene();
        AssertPopupClear(run, "the parking reward", () => ScreenRig.Component<ParkingScreen>("Parking").SceneObject, panel, display);
        run.Play.CloseParkingScene();
        run.Ui.ShowFailUI();
        FailScreen.Instance!.Show(true);
        AssertPopupClear(run, "the failure card", () => FailScreen.Instance!.SceneObject, panel, []); // the display is off

        run.Play.ShowSkinScene();
        run.Host.Step(3);
        ShopScreen shop = ScreenRig.Component<ShopScreen>("Skin");
        Assert.Contains(shop.BtnBuys[0], Pressables(shop.SceneObject));
        AssertClear("the shop", Pressables(shop.SceneObject), panel, []);
        Assert.True(shop.PageRoot!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect().Max.Y <= panel.Y, "the shop's card reaches under the banner");
    }

    // Opens a screen, waits past the 2 s after which its decline buttons come, then checks every button it shows.
    private static void AssertPopupClear(GameRun run, string what, Func<SceneObject> open, UiRect panel, List<Button> beneath)
    {
        run.Host.Step(3);
        run.Host.StepSeconds(2.2f);
        SceneObject root = open();
        AssertClear(what, Pressables(root), panel, beneath);
        // Only a popup on the UI manager's own canvas is destroyed here; the root of a side scene
        // has another canvas and is left to the caller. The frame after it lets the destroyed
        // popup leave.
        if (root.GetComponentInParent<Canvas>() == run.Ui.GetComponent<Canvas>()) root.Destroy();
        run.Host.Step();
    }

    /// <summary>
    /// Keeps buttons that are active together with their parents. Whether a button is interactable
    /// does not matter, so a greyed one is checked too.
    /// </summary>
    private static List<Button> Pressables(SceneObject root) =>
        root.GetComponentsInChildren<Button>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();

    private static void AssertClear(string what, List<Button> buttons, UiRect panel, List<Button> beneath)
    {
        // Without this, a screen whose buttons were not found would pass with nothing checked.
        Assert.NotEmpty(buttons);
        foreach (Button b in buttons)
        {
            UiRect r = b.RectTransform.ScreenRect();
            Assert.False(Overlap(r, panel), $"{what}: '{b.Name}' ({r}) lies under the banner ({panel})");
            foreach (Button under in beneath)
                Assert.False(Overlap(r, under.RectTransform.ScreenRect()), $"{what}: '{b.Name}' lies over the display's '{under.Name}'");
        }
    }

    // SKIP stands clear of retry and in the middle of the space between retry and the right edge of the canvas.
    private static void AssertSkipSpaced(GameRun run)
    {
        float scale = Canvas.ScaleFor(run.Host.Runtime.ScreenSize);
        UiRect skip = run.Screen.SkipButton!.GetComponent<RectTransform>()!.ScreenRect();
        UiRect retry = run.Screen.ResetAnim!.GetComponent<RectTransform>()!.ScreenRect();
        UiRect canvas = Canvas.ScreenRect(run.Host.Runtime.ScreenSize);
        // Dividing by the scale turns pixels into canvas units, so one limit fits the different
        // windows: at a scale of 2, a gap of 48 pixels counts as 24 units.
        float before = (skip.X - retry.Max.X) / scale, after = (canvas.Max.X - skip.Max.X) / scale;
        Assert.True(before >= 24f, $"SKIP is {before} units from retry");
        // The two gaps may differ by up to 2 units, which still counts as centred.
        Assert.Equal(before, after, 2f);
        Assert.Equal(retry.Center.Y, skip.Center.Y, 0.5f);
    }

    /// <summary>
    /// Both sides of the shared area must exceed half a pixel, so edges that merely touch or differ
    /// by rounding do not count: 10 wide by 0.3 high is no overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.Intersect(b) is { Width: > 0.5f, Height: > 0.5f };
}
