/// <summary>The base of event data records.</summary>
public class EventData
{
}
