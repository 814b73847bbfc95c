using Engine.Content;

namespace Engine.Core;

public sealed partial class Runtime
{
    private PreferenceStore? _preferences;

    /// <summary>Loads scenes in place of the current ones or beside them, and unloads them.</summary>
    public SceneLoader SceneLoader { get; }

    /// <summary>The preferences store of this run's data folder, read on first use.</summary>
    public PreferenceStore Preferences => _preferences ??= new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName));
}
