/// <summary>Tags a class as an event class registered under an event name.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class GEventAttribute(string type) : Attribute
{
    /// <summary>The event name.</summary>
    public string Type { get; } = type;
}
