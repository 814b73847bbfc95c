/*
 * Hands the interface's component classes to the ComponentTypes registry one by one and keeps no
 * state of its own; the list is written by hand, so a new class that scene data names is not
 * picked up here until it gets its own line.
 */
using Engine.Content;

/// <summary>Makes the screens, popups and widgets known to scene data.</summary>
public static class UiComponents
{
    /// <summary>Registers every component type the interface's scenes and templates name.</summary>
    public static void Register()
    {
        ComponentTypes.Register<Launch>();
        ComponentTypes.Register<UIManager>();
        ComponentTypes.Register<MainScreen>();
        ComponentTypes.Register<SettingMenu>();
        ComponentTypes.Register<GameScreen>();
        ComponentTypes.Register<ProgressUI>();
        ComponentTypes.Register<ResultScoreUI>();
        // Popups are listed by their concrete class; the bases UIScreen and UISingletonScreen have
        // no line of their own.
        ComponentTypes.Register<SuccScreen>();
        ComponentTypes.Register<PausedScreen>();
        ComponentTypes.Register<FailScreen>();
        ComponentTypes.Register<GuideScreen>();
        ComponentTypes.Register<SkinReward>();
        ComponentTypes.Register<CoinReward>();
        ComponentTypes.Register<CoinUI>();
        ComponentTypes.Register<ReviveScreen>();
        ComponentTypes.Register<ParkingScreen>();
        ComponentTypes.Register<ShopScreen>();
        ComponentTypes.Register<CarSkinItemUI>();
        // Not a popup but a layout helper that does all its work in OnCreated, on the
        // RectTransform of the object it is attached to.
        ComponentTypes.Register<UIRectLayout>();
        ComponentTypes.Register<ClickBinding>();
        ComponentTypes.Register<RefusedPressHint>();
        ComponentTypes.Register<BannerSpace>();
    }
}
