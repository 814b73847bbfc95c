using Engine.Core;
using Platform;
using Platform.Attribution;

/// <summary>Connects the attribution SDK at every launch and reports the connect and resume milestones.</summary>
public class TenjinScript : Behaviour
{
    /// <summary>Whether this install has ever run the attribution start-up.</summary>
    public BoolAttrValue TenjinHasConnected = new("TenjinHasConnected", false);

    // A setting, never part of scene data; see AttributionKey.
    private readonly string m_apiKey = AttributionKey.Read(Runtime.Current?.DataFolder);

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        SceneObject.SurviveSceneLoads();
        TenjinHasConnected.Init();
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => TenjinConnectCheck();

    /// <summary>Marks the first launch of this install, then connects.</summary>
    public void TenjinConnectCheck()
    {
        if (!TenjinHasConnected.Value)
        {
            TenjinHasConnected.Value = true;
            GAWrapper.Instance?.DE_Tenjin_Connect_Old();
        }
        TenjinConnect();
    }

    /// <summary>Reports the connect and starts an attribution session.</summary>
    public void TenjinConnect()
    {
        // The design events need a wrapper; without one the connect still happens.
        GAWrapper.Instance?.DE_Tenjin_Connect();
        AttributionClient client = PlatformServices.Of(SceneObject.Runtime).Attribution.GetInstance(m_apiKey);
        client.SetAppStoreType(AppStoreType.AndroidStore);
        client.Connect();
    }

    /// <inheritdoc/>
    protected override void OnAppPause(bool paused)
    {
        if (!paused) GAWrapper.Instance?.DE_Tenjin_On_MainPage();
    }
}
