using Engine.Core;

namespace Engine.Content;

/// <summary>
/// A runtime's content: the library its files are read through and the preference store of its data folder, which it
/// writes once at the end of every frame that changed it, at once when the application pauses (it may never resume),
/// and when the runtime shuts down. The hosts add it after the other standard systems, so its end-of-frame write comes
/// after the scene loads and takes in their hooks' changes.
/// </summary>
public sealed class RuntimeContent(ContentLibrary library) : EngineSystem
{
    private PreferenceStore? _preferences;

    /// <summary>The library this runtime's files are read through.</summary>
    public ContentLibrary Library { get; } = library;

    /// <summary>The preferences store of the runtime's data folder, read on first use.</summary>
    public PreferenceStore Preferences => _preferences ??= new PreferenceStore(Path.Combine(Runtime.DataFolder, PreferenceStore.FileName));

    /// <inheritdoc/>
    protected internal override void EndFrame() => _preferences?.SaveChanges();

    /// <inheritdoc/>
    protected internal override void AppPaused(bool paused) => _preferences?.Save();

    /// <inheritdoc/>
    protected internal override void Shutdown() => _preferences?.Save();
}
