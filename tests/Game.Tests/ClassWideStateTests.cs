using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using CarParkPuzzle;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The one reset point covers every class-wide value of the game: each is changed, the state is reset, and each must
/// then read as in a fresh copy of the game's assembly (loaded on its own, so its values are a new process's).
/// </summary>
public sealed class ClassWideStateTests
{
    private static readonly Assembly GameAssembly = typeof(ClassWideState).Assembly;

    [Fact]
    public void ResetPutsEveryClassWideValueWhereAFreshProcessHasIt()
    {
        var context = new AssemblyLoadContext("fresh-game", isCollectible: true);
        try
        {
            Assembly fresh = context.LoadFromAssemblyPath(GameAssembly.Location);
            List<FieldInfo> fields = ClassWideFields(GameAssembly);
            Assert.Contains(fields, f => f.DeclaringType == typeof(Ads) && f.Name == nameof(Ads.BannerHeight));
            Dictionary<FieldInfo, string> freshValues = fields.ToDictionary(f => f, f => Describe(FreshField(fresh, f).GetValue(null)));
            var original = fields.ToDictionary(f => f, f => f.GetValue(null));
            try
            {
                // Every value is made to differ from its fresh one first, so a value the reset misses cannot pass.
                foreach (FieldInfo field in fields)
                {
                    if (Describe(field.GetValue(null)) != freshValues[field]) continue;
                    field.SetValue(null, OtherValue(field.FieldType, field.GetValue(null)));
                    Assert.NotEqual(freshValues[field], Describe(field.GetValue(null)));
                }

                ClassWideState.Reset();

                string[] missed = fields.Where(f => Describe(f.GetValue(null)) != freshValues[f])
                    .Select(f => $"{f.DeclaringType}.{f.Name}: {Describe(f.GetValue(null))}, fresh {freshValues[f]}").ToArray();
                Assert.True(missed.Length == 0, "not reset: " + string.Join("; ", missed));
            }
            finally
            {
                foreach (FieldInfo field in fields) field.SetValue(null, original[field]);
                ClassWideState.Reset();
            }
        }
        finally
        {
            context.Unload();
        }
    }

    // The settable static fields (auto-properties' included) of the game's types. A generic type holds one set per type
    // argument: the popups' holder is read for every popup, the plain managers' holder for the managers the game holds.
    private static List<FieldInfo> ClassWideFields(Assembly assembly)
    {
        var types = new List<Type>();
        foreach (Type type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            if (!type.IsGenericTypeDefinition)
            {
                types.Add(type);
                continue;
            }
            if (type == typeof(UISingletonScreen<>))
                types.AddRange(assembly.GetTypes().Where(t => t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == type).Select(t => type.MakeGenericType(t)));
            else if (type == typeof(Qorn.Singleton<>))
                types.AddRange(typeof(Qorn.Game).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType.IsClass && p.PropertyType != typeof(string)).Select(p => type.MakeGenericType(p.PropertyType)));
            else
                Assert.Empty(SettableStatics(type).Select(f => $"{type}.{f.Name}: a generic type's class-wide value, read for no type argument here"));
        }
        return types.SelectMany(SettableStatics).ToList();
    }

    private static IEnumerable<FieldInfo> SettableStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly && !f.IsLiteral && (!f.Name.StartsWith('<') || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)));

    // The same field in the fresh copy of the assembly.
    private static FieldInfo FreshField(Assembly fresh, FieldInfo field)
    {
        Type type = FreshType(fresh, field.DeclaringType!);
        return type.GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
    }

    private static Type FreshType(Assembly fresh, Type type)
    {
        if (type.Assembly != GameAssembly) return type;
        if (!type.IsConstructedGenericType) return fresh.GetType(type.FullName!, throwOnError: true)!;
        return FreshType(fresh, type.GetGenericTypeDefinition()).MakeGenericType(type.GetGenericArguments().Select(a => FreshType(fresh, a)).ToArray());
    }

    // A value that tells copies in either assembly apart: values and texts as written, collections by their items,
    // delegates by their method, other objects by their type.
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        Delegate method => $"delegate {method.Method.DeclaringType?.FullName}.{method.Method.Name}",
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        IFormattable formattable when value.GetType().IsValueType => value.GetType().FullName + " " + formattable.ToString(null, CultureInfo.InvariantCulture),
        _ when value.GetType().IsValueType => value.GetType().FullName + " " + value,
        _ => "an instance of " + value.GetType().FullName,
    };

    private static object? OtherValue(Type type, object? value)
    {
        if (type == typeof(bool)) return !(bool)value!;
        if (type == typeof(int)) return (int)value! + 1;
        if (type == typeof(float)) return (float)value! + 1f;
        if (type == typeof(string)) return value + "~";
        if (type == typeof(Vector3)) return (Vector3)value! + Vector3.One;
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().First(v => !v.Equals(value));
        if (!type.IsValueType && value != null) return null;
        if (!type.IsValueType && !type.IsAbstract && !type.IsInterface) return RuntimeHelpers.GetUninitializedObject(type);
        throw new NotSupportedException($"add a changed value for a class-wide {type} here");
    }
}
