/// <summary>A versus game starts.</summary>
[GEvent("StartGameVersus")]
public class StartGameVersusEvent : AEvent
{
    /// <inheritdoc/>
    public override void Run() { }
}
