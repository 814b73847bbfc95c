namespace CarParkPuzzle;

/// <summary>
/// Every class-wide value of the game, each listed once: <see cref="Reset"/> puts them all where a fresh process has
/// them, so a new run in the same process (a test, a bench) starts as a launch does.
/// </summary>
internal static class ClassWideState
{
    /// <summary>Forgets every live instance and puts every class-wide setting at its start value.</summary>
    public static void Reset()
    {
        // The long-lived components' live instances (each popup type forgets its own, below).
        Launch.Instance = null;
        UIManager.Instance = null;
        GamePlay.Instance = null;
        Velmora.Game.Manager.Instance = null;
        AudioManager.Instance = null;
        VibratorAndroid.Instance = null;
        MobileNotifications.Instance = null;
        GAWrapper.Instance = null;
        Analysis.Instance = null;
        BannerAd.Instance = null;
        UIBanner.Instance = null;

        // Flags and switches whose start value is the type's zero.
        GAWrapper.Inited = false;
        GamePlay.DEBUG = false;
        GuideScreen.IsEnterGame = false;
        Pole._closePosition = default;
        RandomTools.Rand = null;
        Logger.SetSwitches(enable: false, toast: false);

        // Classes with start values of their own, or values they keep to themselves, put them back themselves.
        PopupInstances.ForgetAll();
        Qorn.Game.ResetClassWide();
        Ads.ResetClassWide();
        AdsRemoteConfig.ResetClassWide();
        AdsPlatform.ResetClassWide();
        ToastMessage.ResetClassWide();
    }
}
