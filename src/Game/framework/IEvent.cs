/// <summary>An event object of the event bus, sent with or without an argument.</summary>
public interface IEvent
{
    /// <summary>Handles an event sent without an argument.</summary>
    void Handle();

    /// <summary>Handles an event sent with an argument.</summary>
    void Handle(object? a);
}
