using Engine.Core;

namespace Velmora;

/// <summary>Relays animation events. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class AnimationEventSender : Behaviour
{
    /// <summary>An event with one text argument.</summary>
    public class Event : List<Action<string>> { }

    /// <summary>The relayed event.</summary>
    public Event _event = new();
}
