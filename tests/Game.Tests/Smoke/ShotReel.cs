using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Gameplay;
using Game.Tests.UI;
using Platform;
using TestSupport;
using Xunit;

namespace Game.Tests.Smoke;

/// <summary>
/// Boots the whole game in a real window and walks it through every screen and state, saving a picture of each: the
/// splash, play with the tutorial finger, a drawn route, the drive, a crash, the win, the success card, the
/// interstitial, pause, failure, the three reward screens, the shop and the banner, in a window of one size. The ad
/// stand-ins fill at once, close after a second and show the banner's backdrop, so every ad-dependent state appears.
/// </summary>
internal sealed class ShotReel : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _folder;
    private readonly WindowHost _host;
    private readonly Velmora.Game.LevelBundle _shippedLevels;
    private readonly TempFolder _data = new("car-park-shots-");

    public ShotReel(string folder, (int Width, int Height) size)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
        CarParkPuzzle.ClassWideState.Reset();
        string data = _data.Path;
        File.WriteAllText(Path.Combine(data, PlatformServices.RemoteConfigFile), """{ "delaySeconds": 0 }""");
        // The backdrop behind the banner, and an interstitial on every allowed Next.
        File.WriteAllText(Path.Combine(data, PlatformServices.AnalyticsRemoteFile),
            """{ "delaySeconds": 0, "values": { "banner": "1", "in_interval": "0" } }""");
        File.WriteAllText(Path.Combine(data, PlatformServices.AdsFile), """{ "units": { "*": { "loadDelay": 0.3, "countdownSeconds": 1 } } }""");
        _host = new WindowHost(CarParkPuzzle.GameIdentity.Title, data, size, content: ContentLibrary.Shared);
        CarParkPuzzle.GameStartup.StartServices(_host.Runtime);
        Preferences.SetInt("LevelNum", 1);
        CarParkPuzzle.GameStartup.Boot();
        Step(20);
        Shot("title");
        Assert.True(StepUntil(() => Launch.Instance == null && GamePlay.Instance is { IsStageReady: true }, 300), "the game did not start");
        _shippedLevels = Velmora.Game.Manager.Instance!._levelBundle;
    }

    private GamePlay Play => GamePlay.Instance!;

    private UIManager Ui => UIManager.Instance!;

    /// <summary>Every state in turn.</summary>
    public void Run()
    {
        Tutorial();
        PlayTestLot();
        SuccessAndInterstitial();
        PauseAndFailure();
        CoinReward();
        ParkingReward();
        SkinReward();
        Shop();
        Themes();
    }

    public void Dispose()
    {
        _host.Dispose();
        CarParkPuzzle.ClassWideState.Reset();
        _data.Dispose();
    }

    private void Tutorial()
    {
        Step(40);
        Shot("play-finger");
        Ui.ShowHallUI();
        Step(2);
        Shot("hall");
        Ui.ShowGameUI();
    }

    // The third test lot: into the block first, then over the coin into the bay.
    private void PlayTestLot()
    {
        Velmora.Game.Manager.Instance!._levelBundle = new Velmora.Game.LevelBundle { _levelRootPath = "TestLots", _levelNames = ["Lot_1", "Lot_2", "Lot_3"] };
        GoToLevel(3);
        // The skip offer comes 2 s into play once a video is ready; the banner has loaded by then.
        Step(150);
        Shot("banner");

        Pointer(PointerAction.Down, LevelPlayer.StartOf("Car"));
        Pointer(PointerAction.Move, new Vector3(0f, 0f, -1f));
        Pointer(PointerAction.Move, new Vector3(0f, 0f, 2f));
        Shot("drawing");
        Pointer(PointerAction.Up, new Vector3(0f, 0f, 2f));
        Step(8);
        Shot("driving");
        Vehicle car = Play.Level!.Vehicles[0];
        StepUntil(() => !car.Moving, 120);
        Step(3);
        Shot("crash");

        Pointer(PointerAction.Down, LevelPlayer.StartOf("Car"));
        foreach (Vector3 p in new Vector3[] { new(-1.2f, 0f, -1f), new(-2.5f, 0f, 0.5f), new(-1.5f, 0f, 3f), new(0f, 0f, 4.5f) }) Pointer(PointerAction.Move, p);
        Pointer(PointerAction.Up, new Vector3(0f, 0f, 4.5f));
        Assert.True(StepUntil(() => Play.GameState == GameState.Result, 240), "the test lot was not won");
        Step(20);
        Shot("win");
    }

    private void SuccessAndInterstitial()
    {
        Assert.True(StepUntil(() => Component.Live(SuccScreen.Instance), 120), "no success card");
        Step(60);
        Shot("success");
        Tap(SuccScreen.Instance!.BtnNextLevel!);
        Assert.True(StepUntil(() => Services.Ads.Showing != null, 30), "no interstitial after Next");
        Step(10);
        Shot("interstitial");
        CloseFullScreenAd();
        Assert.True(StepUntil(() => Play.IsStageReady && Play.GameState == GameState.Gaming, 120), "the next level did not start");
    }

    private void PauseAndFailure()
    {
        // The skip offer stands once a video is ready, 2 s into the level.
        Step(150);
        Shot("play-skip");
        Ui.ShowPausedScreen();
        Step(3);
        Shot("pause");
        Tap(PausedScreen.Instance!.SceneObject);

        Play.GameFail(false);
        Assert.True(StepUntil(() => Component.Live(FailScreen.Instance), 120), "no failure card");
        Step(5);
        Shot("failure");
        FailScreen.Instance!.Show(true);
        Step(150);
        Shot("failure-revive");
        Tap(FailScreen.Instance.BtnNoThanks!);
        // The restart may bring an interstitial over the restarted level.
        if (StepUntil(() => Services.Ads.Showing != null, 10)) CloseFullScreenAd();
        Assert.True(StepUntil(() => Play.IsStageReady && Play.GameState == GameState.Gaming, 120), "the restart did not come");
    }

    private void CoinReward()
    {
        Play.ShowCoinRewardScene();
        Step(150);
        var screen = ScreenRig.Component<global::CoinReward>("CoinReward");
        Shot("coin-reward");
        WatchVideo(screen.BtnGet!, "rewarded-video");
        Step(2);
        Shot("coin-reward-closing");
        Step(50);
        Shot("coin-fly-start");
        Step(40);
        Shot("coin-fly");
        AwaitNextLevelAfter("CoinReward");
    }

    private void ParkingReward()
    {
        Play.ShowParkingScene();
        Step(150);
        var screen = ScreenRig.Component<ParkingScreen>("Parking");
        Shot("parking-reward");
        WatchVideo(screen.BtnGet!);
        Step(2);
        Shot("parking-reward-closing");
        Step(30);
        Shot("parking-get");
        AwaitNextLevelAfter("Parking");
    }

    // Presses a reward's get button and watches the video to its end (pictured when named), then closes it.
    private void WatchVideo(Button get, string? shot = null)
    {
        Tap(get.SceneObject);
        Assert.True(StepUntil(() => Services.Ads.Showing != null, 30), $"no video after '{get.Name}'");
        if (shot != null)
        {
            Step(10);
            Shot(shot);
        }
        CloseFullScreenAd();
    }

    private void AwaitNextLevelAfter(string scene)
    {
        Assert.True(StepUntil(() => Scenes.Find(scene) == null, 240), $"the scene '{scene}' did not close");
        Assert.True(StepUntil(() => Play.IsStageReady, 120), $"no level after the scene '{scene}'");
    }

    private void SkinReward()
    {
        Step(10);
        Ui.ShowSkinReward().Setup(5);
        Step(150);
        Shot("skin-reward");
        var popup = Ui.Popup!.GetComponentInChildren<global::SkinReward>()!;
        Tap(popup.BtnCancel!);
        Assert.True(StepUntil(() => Play.IsStageReady && Play.GameState == GameState.Gaming, 120), "no level after the skin reward");
    }

    private void Shop()
    {
        Step(10);
        Play.ShowSkinScene();
        Step(20);
        var shop = ScreenRig.Component<ShopScreen>("Skin");
        Shot("shop-page1");
        Tap(shop.BtnBuys[0].SceneObject);
        Step(10);
        Shot("shop-too-few-coins");
        Step(120);
        Tap(shop.BtnNextPage!.SceneObject);
        Step(4);
        Shot("shop-slide");
        Step(30);
        Shot("shop-page2");
        Qorn.Game.User.Coins.Value = 5000;
        Tap(shop.BtnLastPage!.SceneObject);
        Step(30);
        Shot("shop-page1-coins");
        Tap(shop.BtnBuys[0].SceneObject);
        Step(40);
        Shot("shop-roulette");
        Assert.True(StepUntil(() => !shop.TouchMask!.ActiveSelf, 600), "the purchase did not end");
        Step(10);
        Shot("shop-unlocked");
        shop.OnClickClose();
        Step(5);
    }

    // One picture of each of the four themes, on the shipped levels that open them.
    private void Themes()
    {
        Velmora.Game.Manager.Instance!._levelBundle = _shippedLevels;
        foreach (int level in new[] { 1, 11, 21, 31 })
        {
            GoToLevel(level);
            Step(30);
            Shot($"theme-level{level}");
        }
    }

    private PlatformServices Services => PlatformServices.Of(_host.Runtime);

    private void GoToLevel(int level)
    {
        Qorn.Game.User.LevelNum = level;
        Play.Restart();
        Assert.True(StepUntil(() => Play.IsStageReady, 120), $"level {level} did not load");
        Step(); // a level built this frame joins the physics world, and so the touch ray casts, at the next step
    }

    // Waits out the ad's countdown, then presses its close button.
    private void CloseFullScreenAd()
    {
        Assert.True(StepUntil(() => Services.Ads.Showing is { CanClose: true } v && v.Remaining <= 0, 300), "the ad could not be closed");
        var r = Platform.Ads.FullScreenAdView.CloseButtonRect(_host.Runtime.ScreenSize);
        var close = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        Enqueue(PointerAction.Down, close);
        Enqueue(PointerAction.Up, close);
        Assert.True(StepUntil(() => Services.Ads.Showing == null, 30), "the ad did not close");
    }

    private void Tap(SceneObject widget)
    {
        Vector2 at = widget.GetComponent<RectTransform>()!.ScreenRect().Center;
        Enqueue(PointerAction.Down, at);
        Enqueue(PointerAction.Up, at);
    }

    private void Enqueue(PointerAction action, Vector2 pixel)
    {
        _host.Runtime.Pointer.Enqueue(new PointerEvent(action, pixel));
        Step();
    }

    private void Pointer(PointerAction action, Vector3 world) => Enqueue(action, LevelPlayer.ToPixel(world));

    // The state at every size; the layouts follow a resize within a frame, the second frame is the one saved.
    private void Shot(string name)
    {
        _host.Renderer.ScreenshotPath = Path.Combine(_folder, name + ".png");
        Step();
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Runtime.ScreenSize = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            _host.Runtime.RunFrame(Frame);
        }
    }

    private bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }
}
