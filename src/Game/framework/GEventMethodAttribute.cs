/// <summary>Tags a method as a listener of an event name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class GEventMethodAttribute(string type) : Attribute
{
    /// <summary>The event name the method handles.</summary>
    public string Type { get; } = type;
}
