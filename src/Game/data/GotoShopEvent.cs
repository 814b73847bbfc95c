/// <summary>The shop is opened.</summary>
[GEvent("GotoShop")]
public class GotoShopEvent : AEvent
{
    /// <inheritdoc/>
    public override void Run() { }
}
