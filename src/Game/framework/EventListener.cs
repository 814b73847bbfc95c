/// <summary>One registration of one listener method for one event name.</summary>
public sealed class EventListener
{
    /// <summary>The object whose method is called.</summary>
    public object? obj;

    /// <summary>The event name.</summary>
    public string type = "";

    /// <summary>The handler when the method takes no argument.</summary>
    public EventDelegate? funcDelegate;

    /// <summary>The handler when the method takes one argument.</summary>
    public EventOneParamDelegate? funcOneParamDelegate;

    /// <summary>Same target, same name and equal handlers of the arity <paramref name="paramNum"/> (0 or 1).</summary>
    public bool IsEqual(EventListener l, int paramNum)
    {
        if (!ReferenceEquals(obj, l.obj) || type != l.type) return false;
        return paramNum switch
        {
            0 => Equals(funcDelegate, l.funcDelegate),
            1 => Equals(funcOneParamDelegate, l.funcOneParamDelegate),
            _ => false,
        };
    }
}
