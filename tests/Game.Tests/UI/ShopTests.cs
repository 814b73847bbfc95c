/*
 * Drives the car skin shop in a booted game and checks what its pages, cells, buttons and preview
 * car show, along with the coins, preferences and skins it changes. A test builds a ScreenRig,
 * sets the owned skins, coins or purchase count it needs, and only then calls Open, because the
 * shop is expected to reflect that state from its first frame. Cells then reaches the nine cells
 * of a page, and the test taps or calls the shop's click handlers. Slides, draws and shakes run
 * over frames, so the host has to be stepped before their outcome can be checked.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Game.Tests.UI;

public sealed class ShopTests
{
    private static ShopScreen Open(ScreenRig rig) => rig.OpenScene<ShopScreen>(rig.Run.Play.ShowSkinScene, "Skin");

    /// <summary>
    /// The cells are children named Item1 to Item9, so index i in the list is Item(i + 1):
    /// Cells(shop, 0)[8] is Item9. A missing child throws here instead of giving a shorter list.
    /// </summary>
    private static List<CarSkinItemUI> Cells(ShopScreen shop, int page) =>
        Enumerable.Range(1, 9).Select(i => shop.Pages[page].Transform.Find($"Item{i}")!.SceneObject.GetComponent<CarSkinItemUI>()!).ToList();

    private static void Own(ScreenRig rig, params int[] ids)
    {
        foreach (int id in ids) rig.Skins.UnlockSkin(id);
    }

    /// <summary>
    /// A page holds nine cells, so the page is the catalogue index divided by nine: index 12 gives
    /// page 1, index 3 gives page 0.
    /// </summary>
    [Theory]
    [InlineData(13, 1)] // catalogue entry 12
    [InlineData(4, 0)]  // catalogue entry 3
    public void OpensOnThePageOfTheCurrentSkinWithItsFrame(int skinId, int page)
    {
        using var rig = new ScreenRig();
        // Ownership and the current skin are both set before the shop opens, since the opening
        // page is what is under test.
        Own(rig, skinId);
        rig.Skins.CurrentSkinId.Value = skinId;
        ShopScreen shop = Open(rig);

        // The root moves left by one PageMargin per page while the pages sit one PageMargin apart,
        // so page 1 is in view at X = -PageMargin.
        Assert.Equal(-page * shop.PageMargin, shop.PageRoot!.AnchoredPosition.X);
        Assert.Equal(shop.PagePrefab!.AnchoredPosition.X + shop.PageMargin, shop.Pages[1].AnchoredPosition.X);
        Assert.Equal(page == 0, shop.BtnBuys[0].SceneObject.ActiveSelf);
        Assert.Equal(page == 1, shop.BtnBuys[1].SceneObject.ActiveSelf);
        Assert.Equal(page > 0, shop.BtnLastPage!.SceneObject.ActiveSelf);
        // Single also fails when a second cell on the page carries the selection frame.
        CarSkinItemUI current = Assert.Single(Cells(shop, page), c => c.BgSelect!.ActiveSelf);
        Assert.Equal(skinId, current.Data!.SkinId);
        Assert.Equal(shop.PointOnColor, shop.PagePoints[page].Color);
        // The IsAlive filter leaves destroyed preview cars out of the count; Single then demands
        // exactly one live car.
        Assert.Equal(rig.Skins.GetSkinInfo(skinId)!.Prefab, shop.CarRoot!.Children.Single(c => c.SceneObject.IsAlive).SceneObject.Name);
    }

    /// <summary>
    /// The rows fit a price of 100 more per purchase made: 0 gives 100 and 3 gives 400. A count of
    /// 30 gives 900, not 3100, so the rise is capped. A balance equal to the price is enough, and
    /// one coin less is not.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100, true)]
    [InlineData(3, 400, 400, true)]
    [InlineData(30, 900, 899, false)]
    [InlineData(0, 100, 99, false)]
    public void TheBuyButtonShowsThePriceOfThePurchaseCountAndWhetherTheBalanceCoversIt(int count, int price, int coins, bool interactable)
    {
        using var rig = new ScreenRig();
        Preferences.SetInt("Page1BuyCount", count);
        rig.User.Coins.Value = coins;
        ShopScreen shop = Open(rig);
        Button buy = shop.BtnBuys[0];
        Assert.Equal(price.ToString(), shop.BtnBuyCostTexts[0].Value);
        Assert.Equal(interactable, buy.Interactable);
        // The face shows the disabled tint when the balance falls short; its price and coin keep the face's own alpha.
        Assert.Equal(interactable ? buy.NormalTint : buy.DisabledTint, buy.CurrentTint);
        Assert.Equal(1f, shop.BtnBuyCostTexts[0].Color.A, 3);
        // Rows that can pay end here; what follows is the refused press alone.
        if (interactable) return;
        // The resting place is read before the tap, as the base for measuring the shake and for
        // proving that the button returns exactly.
        Vector3 rest = buy.Transform.LocalPosition;
        rig.Run.Tap(buy.SceneObject);
        // A refused press takes no coins and leaves the touch mask off, so no draw has begun.
        Assert.Equal(coins, rig.User.Coins.Value);
        Assert.False(shop.TouchMask!.ActiveSelf);
        // The refused press says why: a note for a moment, and a sideways shake that ends where it began.
        SceneObject note = buy.GetComponent<RefusedPressHint>()!._note!;
        Assert.True(note.ActiveSelf);
        // The largest sideways offset over 30 frames is kept, because a single sample could land
        // where the shake crosses its resting point.
        float widest = 0f;
        for (int i = 0; i < 30; i++)
        {
            rig.Host.Step();
            widest = MathF.Max(widest, MathF.Abs(buy.Transform.LocalPosition.X - rest.X));
        }
        Assert.InRange(widest, 2f, 16f);
        Assert.Equal(rest, buy.Transform.LocalPosition);
        rig.Host.StepSeconds(1.1f);
        Assert.False(note.ActiveSelf);
    }

    [Fact]
    public void TheInGameDisplayStaysOnBeneathTheShopButNoPressReachesIt()
    {
        using var rig = new ScreenRig(levelNum: 3);
        GameScreen display = rig.Run.Screen;
        // SKIP is switched on by hand so that there is an active button for the shop to cover,
        // whatever the level would show.
        display.SkipButton!.SetActive(true);
        ShopScreen shop = Open(rig);
        Assert.True(display.SceneObject.ActiveInHierarchy);
        // The display is drawn with the game camera, so the shop's preview camera, drawn after it, covers it.
        Assert.Same(rig.Run.Play.GameCamera, rig.Run.Ui.GetComponent<Canvas>()!.RenderCamera);
        Assert.True(shop.Camera!.SceneObject.GetComponent<Engine.Rendering.Camera>()!.Depth > rig.Run.Play.GameCamera!.Depth);

        // SKIP and the shop button reach out beside the shop's card; the shop's backdrop takes presses there too.
        foreach (RectTransform button in new[] { display.SkipButton.GetComponent<RectTransform>()!, display.SkinButton! })
        {
            Rect r = button.ScreenRect();
            // The click lands 2 pixels inside the button's outer edge: the left edge for a button
            // left of the screen's middle, the right edge otherwise. That is the part most likely
            // to stick out beside the card.
            rig.Host.Click(new Vector2(r.Center.X < rig.Host.Runtime.ScreenSize.X / 2 ? r.X + 2f : r.Max.X - 2f, r.Center.Y));
        }
        rig.Run.Tap(rig.Run.Find("GameScreen/SafeArea/RetryButton"));
        // Three frames give a press that got through time to show its effect: an ad request from
        // SKIP, a second Skin scene from the shop button, or a reset from retry.
        rig.Host.Step(3);
        Assert.Empty(rig.Requests);
        Assert.Single(Scenes.Loaded, s => s.Name == "Skin");
        Assert.Equal(0, rig.Run.Play.ResetCount);
    }

    [Fact]
    public void APurchaseTakesThePriceUnlocksALockedSkinOfThePageAndReskinsTheLevel()
    {
        using var rig = new ScreenRig();
        // 150 coins pay the first price of 100 and leave 50, which is short of the next price of
        // 200, so the button must end up disabled.
        rig.User.Coins.Value = 150;
        Car car = rig.Run.Play.Level!.Cars[0];
        ShopScreen shop = Open(rig);
        // The curve is replaced before the tap to make the waits predictable. With k from 1 to 12
        // they add up to 12 × 0.1 + 0.4 × 78 / 12 = 3.8 s.
        shop.RandomIntervalCurve = new FloatCurve(); // straight: 0.1 + 0.4 k / 12, capped at 0.5

        rig.Run.Tap(shop.BtnBuys[0].SceneObject);
        Assert.True(shop.TouchMask!.ActiveSelf);
        // The coins and the purchase count change with the tap itself, before the draw has picked
        // a skin.
        Assert.Equal(50, rig.User.Coins.Value);
        Assert.Equal(1, Preferences.GetInt("Page1BuyCount", 0));
        CarSkinItemUI? last = null;
        float waited = 0f;
        // The touch mask is up for as long as the draw runs, so it marks the end. The 6 s limit
        // stops a stuck draw from looping forever and lets the range check below fail instead.
        while (shop.TouchMask.ActiveSelf && waited < 6f)
        {
            // SingleOrDefault accepts a frame with no highlight but throws if two cells are lit
            // together.
            CarSkinItemUI? lit = Cells(shop, 0).SingleOrDefault(c => c.BgRandoming!.ActiveSelf);
            // A highlight lasts several frames, so a cell is checked only when the light moves to
            // it. Only locked skins may be lit.
            if (lit != null && lit != last)
            {
                Assert.False(lit.Data!.IsUnlock);
                last = lit;
            }
            rig.Host.Step();
            waited += rig.Host.FrameTime;
        }
        // 3.8 s of waits before the twelve first highlights, 0.5 s before the last, 0.5 s of pause, one frame.
        Assert.InRange(waited, 4.75f, 4.9f);

        int won = rig.Skins.CurrentSkinId.Value;
        // Skin 1 is the one in use at the start, so the draw must have moved the choice to
        // another.
        Assert.NotEqual(1, won);
        Assert.Contains(won, rig.Skins.UnlockedSkin.Value);
        Assert.Contains(Cells(shop, 0), c => c.Data!.SkinId == won && c.BgSelect!.ActiveSelf && c.Icon!.Sprite != c.UnlockSprite);
        Assert.Equal(rig.Skins.GetSkinInfo(won)!.Prefab, car._defaultCarSkin!.Name); // the level follows at once
        // The amount is a boxed value, so Equals matches only a float of 100, not an int.
        Assert.Contains(rig.Run.Events.Records, r => r.Kind == "resource" && r.Name == $"Sink:gold:skin:skin_{won}" && Equals(r.Fields["amount"], 100f));
        Assert.Equal("200", shop.BtnBuyCostTexts[0].Value);
        Assert.False(shop.BtnBuys[0].Interactable);
    }

    [Fact]
    public void TheLastLockedCellOfAPageIsUnlockedAfterItsHighlightAndThenThePageSellsNoMore()
    {
        using var rig = new ScreenRig();
        // Skin 1 is owned from the start, so with 2 to 8 unlocked only skin 9, in the cell at
        // index 8, is left to win.
        Own(rig, 2, 3, 4, 5, 6, 7, 8);
        rig.User.Coins.Value = 5000;
        ShopScreen shop = Open(rig);
        shop.OnClick100Buy();
        // With one candidate there is no long draw: the light is on by 0.1 s and the skin is won
        // by 0.3 s, against almost 5 s with several candidates.
        rig.Host.StepSeconds(0.1f);
        CarSkinItemUI last = Cells(shop, 0)[8];
        Assert.True(last.BgRandoming!.ActiveSelf);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(9, rig.Skins.CurrentSkinId.Value);
        Assert.True(last.BgRandoming.ActiveSelf); // the single highlight stays
        Assert.False(shop.BtnBuys[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void PagesSlideBehindTheMaskAndStopAtTheEnds()
    {
        using var rig = new ScreenRig();
        ShopScreen shop = Open(rig);
        shop.OnClickNextPage();
        Assert.True(shop.TouchMask!.ActiveSelf);
        // The first check falls in the middle of the slide and the second, at 0.25 s, after its
        // end.
        rig.Host.StepSeconds(0.1f);
        Assert.True(shop.BtnBuys[0].SceneObject.ActiveSelf); // the page changes when the slide ends
        rig.Host.StepSeconds(0.15f);
        Assert.False(shop.TouchMask.ActiveSelf);
        Assert.Equal(-shop.PageMargin, shop.PageRoot!.AnchoredPosition.X);
        Assert.True(shop.BtnBuys[1].SceneObject.ActiveSelf);
        Assert.Equal("1000", shop.BtnBuyCostTexts[1].Value);

        shop.OnClickNextPage(); // past the last page: nothing to slide to
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(-shop.PageMargin, shop.PageRoot.AnchoredPosition.X);
        // "Last" means previous here: the call goes from the second page back to the first, where
        // X is 0.
        shop.OnClickLastPage();
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0f, shop.PageRoot.AnchoredPosition.X);
        Assert.True(shop.BtnNextPage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ChoosingAnOwnedSkinSwapsThePreviewAndLockedOrCurrentCellsDoNothing()
    {
        using var rig = new ScreenRig();
        // Skins 2 and 5 are the cells at index 1 and 4. Index 2 is skin 3, which stays locked.
        Own(rig, 2, 5);
        ShopScreen shop = Open(rig);
        List<CarSkinItemUI> cells = Cells(shop, 0);
        cells[2].OnClick(); // locked
        cells[0].OnClick(); // current
        Assert.Equal(1, rig.Skins.CurrentSkinId.Value);

        rig.Run.Tap(cells[1].SceneObject);
        // Only three frames separate the two taps, so the second choice arrives while the first
        // car is still being swapped.
        rig.Host.Step(3);
        rig.Run.Tap(cells[4].SceneObject); // during the first swap
        Assert.Equal(5, rig.Skins.CurrentSkinId.Value);
        Assert.True(cells[4].BgSelect!.ActiveSelf);
        Assert.False(cells[1].BgSelect!.ActiveSelf);
        rig.Host.StepSeconds(0.6f);
        // The overlapping swaps must leave one live car, that of the later choice, with the camera
        // back at CamX2.
        Assert.Equal(rig.Skins.GetSkinInfo(5)!.Prefab, shop.CarRoot!.Children.Single(c => c.SceneObject.IsAlive).SceneObject.Name);
        Assert.Equal(shop.CamX2, shop.Camera!.Position.X, 3);
    }

    [Fact]
    public void AShortCatalogueAndNamesOutsideTheAssetsAreRefusedWithoutBreakingTheShop()
    {
        using var rig = new ScreenRig();
        List<CarSkinInfo> skins = rig.Skins.SkinList!;
        // Twelve entries fill the first page with nine and leave three for the second, which is
        // the count checked at the end.
        skins.RemoveRange(12, skins.Count - 12);
        skins[0].Prefab = "../../Game/Car";
        skins[1].Icon = "../../../etc/passwd";
        // The skin is unlocked so that its cell has reason to use the icon path instead of the
        // picture for locked skins.
        skins[1].IsUnlock = true;
        ShopScreen shop = Open(rig);

        Assert.DoesNotContain(shop.CarRoot!.Children, c => c.SceneObject.IsAlive);
        Assert.Null(Cells(shop, 0)[1].Icon!.Sprite);
        // The second page still has all nine children; the six without an entry are only switched
        // off.
        List<SceneObject> page2 = Enumerable.Range(1, 9).Select(i => shop.Pages[1].Transform.Find($"Item{i}")!.SceneObject).ToList();
        Assert.Equal(3, page2.Count(o => o.ActiveSelf));
    }
}
