// Filled in by the analytics subsystem; the reminder scheduler calls through these members.
using Engine.Core;
using Platform;

/// <summary>Reports the game's events to analytics.</summary>
public class GAWrapper : Behaviour
{
    /// <summary>The live wrapper, or null.</summary>
    public static GAWrapper? Instance;

    /// <inheritdoc/>
    protected override void OnCreated() => Instance = this;

    /// <summary>Reports that the app was opened from its reminder.</summary>
    public void DE_PushEnter() => PlatformServices.Of(SceneObject.Runtime).Analytics.AddDesignEvent("push:enter");
}
