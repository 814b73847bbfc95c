namespace Platform.Ads;

/// <summary>
/// A banner strip; a new view stays hidden until <see cref="Show"/>, so a load never puts a banner on screen the game did
/// not ask for. Its events are raised on the SDK worker thread; a click raises <see cref="Opening"/> and opens nothing.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetwork _network;

    /// <summary>Creates a hidden, empty view for <paramref name="unitId"/>.</summary>
    public BannerView(AdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
        network.Add(this);
    }

    /// <summary>Raised when a load fills (again on every later load).</summary>
    public event EventHandler? Loaded;

    /// <summary>Raised when a load fails; a view that had loaded keeps its last ad.</summary>
    public event EventHandler<AdError>? FailedToLoad;

    /// <summary>Raised when the viewer clicked the banner.</summary>
    public event EventHandler? Opening;

    /// <summary>Raised after <see cref="Opening"/>, when the viewer would have come back to the game.</summary>
    public event EventHandler? Closed;

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>The requested size.</summary>
    public AdSize Size { get; }

    /// <summary>Where the strip sits.</summary>
    public AdPosition Position { get; }

    /// <summary>Whether an ad has loaded into the view.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether the game wants the view on screen; it shows only when also loaded.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>True once destroyed; a destroyed view raises nothing more.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>What the network said about the last load; null until one filled.</summary>
    public ResponseInfo? ResponseInfo { get; private set; }

    /// <summary>Whether the strip is drawn and clickable now.</summary>
    public bool IsOnScreen => IsVisible && IsLoaded && !IsDestroyed;

    /// <summary>Requests an ad; the answer comes later through <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        _network.RequestLoad(UnitId, () => !IsDestroyed, response =>
        {
            ResponseInfo = response;
            IsLoaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        }, error => FailedToLoad?.Invoke(this, error));
    }

    /// <summary>Puts the view on screen (once it has an ad).</summary>
    public void Show() => IsVisible = !IsDestroyed;

    /// <summary>Takes the view off screen.</summary>
    public void Hide() => IsVisible = false;

    /// <summary>Removes the view for good.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
        _network.Remove(this);
    }

    /// <summary>The response information of the last load, or null.</summary>
    public ResponseInfo? GetResponseInfo() => ResponseInfo;

    /// <summary>The strip's height in pixels.</summary>
    public float GetHeightInPixels() => (Size.IsAdaptive ? _network.Settings.For(UnitId).BannerHeightDp : Size.Height) * Scale;

    /// <summary>The strip's width in pixels.</summary>
    public float GetWidthInPixels() => Size.Width == AdSize.FullWidth ? _network.ScreenSize.X : Size.Width * Scale;

    /// <summary>The strip's rectangle in window pixels, centred along its edge.</summary>
    public PixelRect Rect
    {
        get
        {
            float w = GetWidthInPixels(), h = GetHeightInPixels();
            float y = Position == AdPosition.Bottom ? _network.ScreenSize.Y - h : 0;
            return new PixelRect((_network.ScreenSize.X - w) / 2, y, w, h);
        }
    }

    /// <summary>Clicks the banner: raises <see cref="Opening"/> then <see cref="Closed"/> later; false when it is not on screen.</summary>
    public bool Click()
    {
        if (!IsOnScreen) return false;
        _network.Raise(() => !IsDestroyed, () => Opening?.Invoke(this, EventArgs.Empty));
        _network.Raise(() => !IsDestroyed, () => Closed?.Invoke(this, EventArgs.Empty));
        return true;
    }

    /// <inheritdoc/>
    public override string ToString() => $"BannerView({UnitId}, {Size.Width}x{Size.Height}{(Size.IsAdaptive ? " adaptive" : "")}, {Position})";

    // The scale may be set to fail on purpose; sizes then fall back to one pixel per unit.
    private float Scale => _network.Settings.DeviceScaleFails ? 1f : _network.Settings.DeviceScale;
}
