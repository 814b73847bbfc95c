/// <summary>The base of event classes that take no argument.</summary>
public abstract class AEvent : IEvent
{
    /// <summary>Runs the event.</summary>
    public virtual void Handle() => Run();

    /// <summary>Not supported: this event takes no argument.</summary>
    public virtual void Handle(object? a) => throw new NotImplementedException($"{GetType().Name} takes no argument.");

    /// <summary>The event's work.</summary>
    public abstract void Run();
}

/// <summary>The base of event classes that take one argument of type <typeparamref name="A"/>.</summary>
public abstract class AEvent<A> : IEvent
{
    /// <summary>Not supported: this event needs an argument.</summary>
    public virtual void Handle() => throw new NotImplementedException($"{GetType().Name} needs an argument.");

    /// <summary>Converts the argument (null passes) and runs the event with it.</summary>
    public virtual void Handle(object? a) => Run((A)a!);

    /// <summary>The event's work.</summary>
    public abstract void Run(A a);
}
