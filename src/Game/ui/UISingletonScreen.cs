/// <summary>
/// A popup with one class-wide <see cref="Instance"/> per popup type: the newest one created. Destroying any popup
/// of the type clears it, even when a newer one is still open.
/// </summary>
public class UISingletonScreen<T> : UIScreen where T : UISingletonScreen<T>
{
    // Runs before the type's first use, so every popup type that can hold an instance is known to the reset.
    static UISingletonScreen() => PopupInstances.Track(() => Instance = null);

    /// <summary>The newest popup of this type, or null once one has been destroyed.</summary>
    public static T? Instance { get; set; }

    /// <inheritdoc/>
    protected override void OnCreated() => Instance = (T)this;

    /// <inheritdoc/>
    protected override void OnDestroyed() => Instance = null;
}
