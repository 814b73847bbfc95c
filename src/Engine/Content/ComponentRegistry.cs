using Engine.Core;

namespace Engine.Content;

/// <summary>
/// The component types that a library's template files may name. Nothing is found by scanning assemblies: the engine
/// lists its own types (<see cref="EngineContent"/>) and the game registers its own at start-up, so classes that must
/// stay out of content never get in.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly object _gate = new();
    private readonly Dictionary<string, List<Entry>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Entry> _byType = new();

    private sealed record Entry(Type Type, Func<Component> Create);

    /// <summary>Makes <typeparamref name="T"/> known by its simple name and by its full name; registering again changes nothing.</summary>
    public void Register<T>() where T : Component, new()
    {
        lock (_gate)
        {
            if (_byType.ContainsKey(typeof(T))) return;
            var entry = new Entry(typeof(T), static () => new T());
            _byType[typeof(T)] = entry;
            Add(typeof(T).Name, entry);
            if (typeof(T).FullName is { } full && full != typeof(T).Name) Add(full.Replace('+', '.'), entry);
        }

        void Add(string name, Entry entry)
        {
            if (!_byName.TryGetValue(name, out List<Entry>? list)) _byName[name] = list = new List<Entry>();
            list.Add(entry);
        }
    }

    /// <summary>Whether <paramref name="type"/> has been registered.</summary>
    public bool IsRegistered(Type type)
    {
        lock (_gate) return _byType.ContainsKey(type);
    }

    /// <summary>
    /// The type registered as <paramref name="name"/> (simple or full name); null with <paramref name="problem"/> set when
    /// none is, or when a simple name is shared by several types and the full name must be used.
    /// </summary>
    public Type? Find(string name, out string? problem)
    {
        lock (_gate)
        {
            problem = null;
            if (_byName.TryGetValue(name, out List<Entry>? list))
            {
                if (list.Count == 1) return list[0].Type;
                problem = $"component type '{name}' is ambiguous; use one of {string.Join(", ", list.Select(e => e.Type.FullName))}";
                return null;
            }
            problem = $"unknown component type '{name}' (is it registered with ComponentTypes.Register?)";
            return null;
        }
    }

    /// <summary>What makes a new, unattached component of a registered <paramref name="type"/>.</summary>
    internal Func<Component> FactoryOf(Type type)
    {
        lock (_gate) return _byType[type].Create;
    }
}
