using Engine.Core;

/// <summary>The framework's own sample event: writes "test" to the log.</summary>
[GEvent("EventName.Test")]
public sealed class TestEvent : AEvent
{
    /// <inheritdoc/>
    public override void Run() => Log.Info("test");
}
