using Engine.Core;

namespace Engine.Content;

/// <summary>
/// The component types that template files may name. Nothing is found by scanning assemblies: the engine lists its own
/// types here and the game registers its own at start-up, so classes that must stay out of content never get in.
/// </summary>
public static partial class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Entry>> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Entry> ByType = new();

    private sealed record Entry(Type Type, Func<Component> Create);

    /// <summary>Makes <typeparamref name="T"/> known by its simple name and by its full name.</summary>
    public static void Register<T>() where T : Component, new()
    {
        lock (Gate)
        {
            if (ByType.ContainsKey(typeof(T))) return;
            var entry = new Entry(typeof(T), static () => new T());
            ByType[typeof(T)] = entry;
            Add(typeof(T).Name, entry);
            if (typeof(T).FullName is { } full && full != typeof(T).Name) Add(full.Replace('+', '.'), entry);
        }

        static void Add(string name, Entry entry)
        {
            if (!ByName.TryGetValue(name, out List<Entry>? list)) ByName[name] = list = new List<Entry>();
            list.Add(entry);
        }
    }

    /// <summary>Whether <paramref name="type"/> has been registered.</summary>
    public static bool IsRegistered(Type type)
    {
        lock (Gate) return ByType.ContainsKey(type);
    }

    /// <summary>
    /// The type registered as <paramref name="name"/> (simple or full name); null with <paramref name="problem"/> set when
    /// none is, or when a simple name is shared by several types and the full name must be used.
    /// </summary>
    public static Type? Find(string name, out string? problem)
    {
        lock (Gate)
        {
            problem = null;
            if (ByName.TryGetValue(name, out List<Entry>? list))
            {
                if (list.Count == 1) return list[0].Type;
                problem = $"component type '{name}' is ambiguous; use one of {string.Join(", ", list.Select(e => e.Type.FullName))}";
                return null;
            }
            problem = $"unknown component type '{name}' (is it registered with ComponentTypes.Register?)";
            return null;
        }
    }

    /// <summary>A new, unattached component of a registered <paramref name="type"/>.</summary>
    internal static Component Create(Type type)
    {
        Entry entry;
        lock (Gate) entry = ByType[type];
        return entry.Create();
    }
}
