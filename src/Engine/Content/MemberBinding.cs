using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Content;

/// <summary>
/// A member that content may set by name: a public field, a public settable property, or a field whose name starts
/// with "_" (private ones and those of base classes included; the engine's own component internals excluded).
/// </summary>
internal sealed class MemberBinding
{
    private static readonly ConcurrentDictionary<(Type, string), MemberBinding?> Cache = new();
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private MemberBinding(FieldInfo? field, PropertyInfo? property)
    {
        _field = field;
        _property = property;
        Type = field?.FieldType ?? property!.PropertyType;
    }

    /// <summary>The member's declared type.</summary>
    public Type Type { get; }

    /// <summary>The member's name.</summary>
    public string Name => _field?.Name ?? _property!.Name;

    /// <summary>Stores <paramref name="value"/> in <paramref name="target"/>.</summary>
    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>Reads the member of <paramref name="target"/>.</summary>
    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>The settable member of <paramref name="type"/> named <paramref name="name"/>, or null.</summary>
    public static MemberBinding? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    /// <summary>Every field content may set on <paramref name="type"/>, plus public auto-properties, most derived first (for cloning live objects).</summary>
    public static IEnumerable<MemberBinding> Fields(Type type)
    {
        for (Type? t = type; t != null && t != typeof(object) && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (Settable(f) || IsPublicAutoProperty(t, f)) yield return new MemberBinding(f, null);
    }

    private static bool IsPublicAutoProperty(Type declaring, FieldInfo f)
    {
        // An auto-property's value lives in a field named "<Name>k__BackingField".
        if (!f.Name.StartsWith('<') || !f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)) return false;
        PropertyInfo? p = declaring.GetProperty(f.Name[1..f.Name.IndexOf('>')], BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return p?.SetMethod is { IsPublic: true };
    }

    private static MemberBinding? Lookup(Type type, string name)
    {
        // Engine base classes keep their private state to themselves; their public members stay reachable.
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            bool engineBase = t == typeof(Component) || t == typeof(Behaviour);
            FieldInfo? f = t.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f != null && (f.IsPublic || !engineBase) && Settable(f)) return new MemberBinding(f, null);
            PropertyInfo? p = t.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (p != null && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) return new MemberBinding(null, p);
        }
        return null;
    }

    private static bool Settable(FieldInfo f) =>
        !f.IsLiteral && !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) && (f.IsPublic || f.Name.StartsWith('_'));
}
