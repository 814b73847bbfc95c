/// <summary>The rank board is shown.</summary>
[GEvent("ShowRank")]
public class ShowRankEvent : AEvent
{
    /// <inheritdoc/>
    public override void Run() { }
}
