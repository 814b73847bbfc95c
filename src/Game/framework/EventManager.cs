using System.Reflection;
using Engine.Core;

/// <summary>A small synchronous event bus: event objects and listener methods by event name, called in registration order.</summary>
public sealed class EventManager
{
    // The framework's own tagged event classes; the game's tagged classes are deliberately not listed.
    private static readonly Type[] FrameworkEventTypes = { typeof(TestEvent) };

    /// <summary>Listeners by event name, shared by every bus.</summary>
    private static readonly Dictionary<string, List<EventListener>> listeners = new();

    /// <summary>Event objects by event name, of this bus; an empty entry is kept and skipped by the sends.</summary>
    private readonly Dictionary<string, List<IEvent?>> allEvents = new();

    /// <summary>Creates a bus holding the framework's event objects; every earlier listener is dropped.</summary>
    public EventManager() => Init();

    /// <summary>Empties the event objects and the shared listeners, then registers the framework's tagged event classes.</summary>
    public void Init()
    {
        allEvents.Clear();
        listeners.Clear();
        foreach (Type type in FrameworkEventTypes)
        {
            foreach (GEventAttribute tag in type.GetCustomAttributes<GEventAttribute>(inherit: false))
            {
                object instance = Activator.CreateInstance(type)!;
                if (instance is IEvent e) RegisterEvent(tag.Type, e);
                else Log.Error(type.Name + " 没有继承IEvent");
            }
        }
    }

    /// <summary>Adds an event object under an event name, once.</summary>
    public void RegisterEvent(string eventType, IEvent? e)
    {
        if (!allEvents.TryGetValue(eventType, out List<IEvent?>? list)) allEvents[eventType] = list = new List<IEvent?>();
        if (!list.Contains(e)) list.Add(e);
    }

    /// <summary>Adds a listener for every tagged method of <paramref name="obj"/> (methods with more than one parameter are skipped).</summary>
    public void Register(object obj)
    {
        foreach (MethodInfo method in TaggedMethods(obj.GetType()))
        {
            ParameterInfo[] parameters = method.GetParameters();
            if (parameters.Length > 1) continue;
            // A method whose parameter is not an object cannot become a handler and is skipped.
            var none = parameters.Length == 0
                ? (EventDelegate?)Delegate.CreateDelegate(typeof(EventDelegate), obj, method, throwOnBindFailure: false) : null;
            var one = parameters.Length == 1
                ? (EventOneParamDelegate?)Delegate.CreateDelegate(typeof(EventOneParamDelegate), obj, method, throwOnBindFailure: false) : null;
            if (none == null && one == null) continue;

            foreach (GEventMethodAttribute tag in method.GetCustomAttributes<GEventMethodAttribute>())
            {
                var listener = new EventListener { obj = obj, type = tag.Type, funcDelegate = none, funcOneParamDelegate = one };
                if (!listeners.TryGetValue(tag.Type, out List<EventListener>? list)) listeners[tag.Type] = list = new List<EventListener>();
                if (!list.Exists(l => l.IsEqual(listener, parameters.Length))) list.Add(listener);
            }
        }
    }

    /// <summary>Removes every listener whose target is <paramref name="obj"/>.</summary>
    public void Unregister(object obj)
    {
        foreach (List<EventListener> list in listeners.Values)
            list.RemoveAll(l => l.obj == null || ReferenceEquals(l.obj, obj));
    }

    /// <summary>Sends <paramref name="type"/> without an argument to its event objects, then its listeners.</summary>
    public void Send(string type)
    {
        if (allEvents.TryGetValue(type, out List<IEvent?>? events))
            foreach (IEvent? e in events.ToArray())
                if (e != null) Guard(e.Handle);
        if (listeners.TryGetValue(type, out List<EventListener>? list))
            foreach (EventListener l in list.ToArray())
                Guard(() => (l.funcDelegate ?? throw new InvalidOperationException($"Listener of '{type}' needs an argument."))());
    }

    /// <summary>Sends <paramref name="type"/> with an argument to its event objects, then its listeners.</summary>
    public void Send<A>(string type, A a)
    {
        if (allEvents.TryGetValue(type, out List<IEvent?>? events))
            foreach (IEvent? e in events.ToArray())
                if (e != null) Guard(() => e.Handle(a));
        if (listeners.TryGetValue(type, out List<EventListener>? list))
            foreach (EventListener l in list.ToArray())
                Guard(() => (l.funcOneParamDelegate ?? throw new InvalidOperationException($"Listener of '{type}' takes no argument."))(a));
    }

    private static IEnumerable<MethodInfo> TaggedMethods(Type type)
    {
        // Declaration order (metadata order) of the class, then of its bases; private methods of bases are not inherited.
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (MethodInfo m in t.GetMethods(flags).OrderBy(m => m.MetadataToken))
            {
                if (t != type && m.IsPrivate) continue;
                if (m.IsDefined(typeof(GEventMethodAttribute), inherit: false)) yield return m;
            }
        }
    }

    private static void Guard(Action handler)
    {
        try { handler(); }
        catch (Exception e)
        {
            Exception cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            Log.Error(cause.ToString());
        }
    }
}
