/// <summary>Event data naming a purchase.</summary>
public class RechargeEventData : EventData
{
    /// <summary>The purchase identifier.</summary>
    public string? identifier;
}
