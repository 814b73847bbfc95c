namespace Platform.RemoteConfig;

/// <summary>The outcome of the dependency check of the remote-configuration client.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the client needs is present.</summary>
    Available,
    /// <summary>A needed service is disabled.</summary>
    UnavailableDisabled,
    /// <summary>A needed service is installed wrongly.</summary>
    UnavailableInvalid,
    /// <summary>A needed service is missing.</summary>
    UnavailableMissing,
    /// <summary>The app lacks a needed permission.</summary>
    UnavailablePermission,
    /// <summary>A needed service is being updated.</summary>
    UnavailableUpdating,
    /// <summary>A needed service must be updated first.</summary>
    UnavailableUpdateRequired,
    /// <summary>Unavailable for another reason.</summary>
    UnavailableOther,
}
