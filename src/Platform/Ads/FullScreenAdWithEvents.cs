namespace Platform.Ads;

/// <summary>
/// What interstitial and rewarded ads share over <see cref="FullScreenAd"/>: made for a unit, loaded with
/// <see cref="LoadAd"/>, shown with <see cref="Show"/>, and answering through events raised on the SDK worker thread.
/// </summary>
public abstract class FullScreenAdWithEvents : FullScreenAd
{
    private protected FullScreenAdWithEvents(AdNetwork network, string unitId, FullScreenAdKind kind) : base(network, unitId, kind) { }

    /// <summary>Raised when a load fills.</summary>
    public event EventHandler? Loaded;

    /// <summary>Raised when a load fails.</summary>
    public event EventHandler<AdError>? FailedToLoad;

    /// <summary>Raised when the ad appears on screen.</summary>
    public event EventHandler? Opening;

    /// <summary>Raised when the viewer closed the ad.</summary>
    public event EventHandler? Closed;

    /// <summary>Requests an ad; the answer comes later through <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void LoadAd(AdRequest request) => BeginLoad();

    /// <summary>Shows the loaded ad; <see cref="FullScreenAd.IsLoaded"/> is false from now on. Refused with a log line when nothing is loaded.</summary>
    public void Show() => BeginShow();

    private protected override void OnFilled() => Loaded?.Invoke(this, EventArgs.Empty);

    private protected override void OnLoadFailed(AdError error) => FailedToLoad?.Invoke(this, error);

    private protected override void OnOpened() => Opening?.Invoke(this, EventArgs.Empty);

    private protected override void OnClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
