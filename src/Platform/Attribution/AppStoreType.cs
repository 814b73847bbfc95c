namespace Platform.Attribution;

/// <summary>The store the app was installed from, as the attribution SDK is told.</summary>
public enum AppStoreType
{
    /// <summary>Not said.</summary>
    Unspecified,
    /// <summary>The main Android app store.</summary>
    AndroidStore,
    /// <summary>Another Android store.</summary>
    OtherAndroidStore,
}
