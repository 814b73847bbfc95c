using Engine.Core;
using Platform;
using Platform.Social;

/// <summary>Starts the social SDK: app activation and the advertiser-tracking flag.</summary>
public class FBWrapper : IAnalysis
{
    // Tracking is switched on at every path, with no consent asked: a consent step must come first before a real SDK
    // takes the place of the stand-in.
    private static SocialService Social => PlatformServices.Of(Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.")).Social;

    /// <inheritdoc/>
    public void Init()
    {
        try
        {
            SocialService social = Social;
            if (social.IsInitialized)
            {
                social.ActivateApp();
                social.SetAdvertiserTrackingEnabled(true);
            }
            else
            {
                social.Init(FB_InitCallback, FB_OnHideEngine);
            }
        }
        catch (Exception e)
        {
            // The game starts without the social SDK rather than not at all.
            Log.Warning($"The social SDK did not start: {e.Message}");
        }
    }

    /// <summary>The social SDK finished its initialisation, successfully or not.</summary>
    public void FB_InitCallback()
    {
        SocialService social = Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            Log.Info("Social SDK initialised; its analytics page lists this app under the id " + social.AppId);
        }
        else
        {
            Log.Info("Failed to initialise the social SDK");
        }
        social.SetAdvertiserTrackingEnabled(true);
    }

    /// <summary>The social SDK hid or showed the game; the game is neither paused nor resumed here.</summary>
    public void FB_OnHideEngine(bool isGameShown) => Social.SetAdvertiserTrackingEnabled(true);
}
