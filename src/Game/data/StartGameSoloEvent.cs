/// <summary>A solo game starts.</summary>
[GEvent("StartGameSolo")]
public class StartGameSoloEvent : AEvent
{
    /// <inheritdoc/>
    public override void Run() { }
}
