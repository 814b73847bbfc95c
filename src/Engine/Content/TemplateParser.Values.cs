/*
 * Turns a JSON value into a ValuePlan for a given .NET type, which is how component fields and
 * overrides get their values. Value picks the reading by type and calls itself again for list
 * elements, constructor arguments and members of nested objects. Numbers, text, vectors, templates
 * and loaded resources are converted during parsing and held in a ConstantPlan. References to
 * objects are handed back unfinished, and a fixup queued in _fixups fills in their path after the
 * tree has been read. The JSON path grows with each level, so Error can point at the exact value.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Core;
using Color = Engine.Core.Color;

namespace Engine.Content;

internal sealed partial class TemplateParser
{
    private static readonly string[] ReferenceKeys = ["ref", "component"];

    /// <summary>The plan for a value of <paramref name="type"/> written as <paramref name="e"/>.</summary>
    private ValuePlan Value(JsonElement e, Type type, string path)
    {
        // Nullable is unwrapped first, so null is legal for an int? field while any other value
        // follows the rules of int.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return e.ValueKind == JsonValueKind.Null ? new ConstantPlan(null) : Value(e, inner, path);
        // Must stay above the readers below, which would refuse a JSON null: here it is a valid
        // value for a reference type, lists and strings included, and an error for a plain value
        // type.
        if (e.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? throw Error(path, $"{type.Name} cannot be null") : new ConstantPlan(null);
        // These are written as a path to an object. The check has to come before the general
        // cases, which would treat the JSON as data for a new nested object.
        if (type == typeof(SceneObject) || type == typeof(Engine.Core.Transform) || typeof(Component).IsAssignableFrom(type))
            return Reference(e, type, path);
        if (type == typeof(Template)) return new ConstantPlan(InstanceOfField(e, path));
        // A type with a loader is written as text and handed to it, even when it could also be
        // read as a list, a simple value or a nested object below.
        if (_library.LoaderFor(type) is { } load) return new ConstantPlan(LoadResource(load, e, path));
        if (ElementType(type, out bool isArray) is { } element)
        {
            Expect(e, JsonValueKind.Array, path);
            var items = new List<ValuePlan>();
            // The path is formatted before Add runs, so items.Count is still the index of the
            // current item: the third element is reported as [2].
            foreach (JsonElement item in e.EnumerateArray()) items.Add(Value(item, element, $"{path}[{items.Count}]"));
            return new ListPlan(element, isArray, items.ToArray());
        }
        // Null from Simple can only mean that the type is not one it handles, because a handled
        // type yields a value or throws.
        if (Simple(e, type, path) is { } simple) return new ConstantPlan(simple);
        // What remains is built as a nested object, so the declared type must be concrete and have
        // members to look up.
        if (type.IsAbstract || type.IsInterface || typeof(Delegate).IsAssignableFrom(type) || type == typeof(object))
            throw Error(path, $"fields of type {type.Name} cannot be set from a file");
        return Object(e, type, path);
    }

    /// <summary>Numbers, text, enums, vectors, quaternions and colours; null when <paramref name="type"/> is none of these.</summary>
    private object? Simple(JsonElement e, Type type, string path)
    {
        if (type == typeof(string)) return Text(e, path);
        if (type == typeof(bool)) return Bool(e, path);
        if (type == typeof(char))
        {
            string s = Text(e, path);
            // Length counts UTF-16 units, so one visible symbol stored as a surrogate pair has
            // length 2 and is refused.
            return s.Length == 1 ? s[0] : throw Error(path, "expected a single character");
        }
        if (type.IsEnum) return Enum(e, type, path);
        // bool and char are primitive too, so they must be caught above; otherwise they would end
        // in the unsupported-type error of Number, as nint does.
        if (type.IsPrimitive || type == typeof(decimal)) return Number(e, type, path);
        if (type == typeof(Vector2)) { float[] v = Floats(e, path, 2); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) return Vector3(e, path);
        if (type == typeof(Vector4)) { float[] v = Floats(e, path, 4); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Quaternion)) return Quaternion(e, path);
        if (type == typeof(Color)) return Colour(e, path);
        return null;
    }

    private object Number(JsonElement e, Type type, string path)
    {
        Expect(e, JsonValueKind.Number, path);
        // Each arm boxes the value as exactly the requested type, which the unboxing casts in
        // Float, Enum and Layer depend on. Null marks a number that does not fit, such as 300 for
        // a byte or 1.5 for an int. Float and double also need the finite test, since a huge
        // literal such as 1e400 can be read as infinity.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => e.TryGetInt32(out int i) ? i : null,
            TypeCode.Int64 => e.TryGetInt64(out long l) ? l : null,
            TypeCode.Int16 => e.TryGetInt16(out short s) ? s : null,
            TypeCode.Byte => e.TryGetByte(out byte b) ? b : null,
            TypeCode.SByte => e.TryGetSByte(out sbyte sb) ? sb : null,
            TypeCode.UInt16 => e.TryGetUInt16(out ushort us) ? us : null,
            TypeCode.UInt32 => e.TryGetUInt32(out uint ui) ? ui : null,
            TypeCode.UInt64 => e.TryGetUInt64(out ulong ul) ? ul : null,
            TypeCode.Single => e.TryGetSingle(out float f) && float.IsFinite(f) ? f : null,
            TypeCode.Double => e.TryGetDouble(out double d) && double.IsFinite(d) ? d : null,
            TypeCode.Decimal => e.TryGetDecimal(out decimal m) ? m : null,
            _ => throw Error(path, $"fields of type {type.Name} cannot be set from a file"),
        };
        return value ?? throw Error(path, $"{e.GetRawText()} does not fit in {type.Name}");
    }

    private float Float(JsonElement e, string path) => (float)Number(e, typeof(float), path);

    private bool Bool(JsonElement e, string path) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Error(path, $"expected true or false, found {Describe(e.ValueKind)}"),
    };

    private string Text(JsonElement e, string path)
    {
        Expect(e, JsonValueKind.String, path);
        // GetString gives null for a JSON null alone, which Expect has already refused.
        return e.GetString()!;
    }

    private object Enum(JsonElement e, Type type, string path)
    {
        // ToObject does not ask for a named member, so combined flags can be written as their sum:
        // 1 and 4 as 5.
        if (e.ValueKind == JsonValueKind.Number) return System.Enum.ToObject(type, (long)Number(e, typeof(long), path));
        // Case must match. TryParse also takes several names separated by commas and combines
        // their values.
        string name = Text(e, path);
        // Names only: Enum.TryParse would also take digits written as text.
        if (name.Length > 0 && !char.IsAsciiDigit(name[0]) && name[0] != '-' && System.Enum.TryParse(type, name, ignoreCase: false, out object? value))
            return value!;
        throw Error(path, $"'{name}' is not a {type.Name} (one of {string.Join(", ", System.Enum.GetNames(type))})");
    }

    /// <summary>
    /// The accepted lengths are passed by the caller, and the result has one of them, so callers
    /// index it without checking again.
    /// </summary>
    private float[] Floats(JsonElement e, string path, params int[] lengths)
    {
        Expect(e, JsonValueKind.Array, path);
        int n = e.GetArrayLength();
        if (Array.IndexOf(lengths, n) < 0) throw Error(path, $"expected an array of {string.Join(" or ", lengths)} numbers, found {n} values");
        var values = new float[n];
        int i = 0;
        // The index on the left is evaluated before i++ on the right, so a value and its error
        // path share the same i.
        foreach (JsonElement item in e.EnumerateArray()) values[i] = Float(item, $"{path}[{i++}]");
        return values;
    }

    private Vector3 Vector3(JsonElement e, string path)
    {
        float[] v = Floats(e, path, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>[x, y, z] as Euler degrees, or [x, y, z, w] as a quaternion.</summary>
    private Quaternion Quaternion(JsonElement e, string path)
    {
        float[] v = Floats(e, path, 3, 4);
        if (v.Length == 3) return MathUtil.FromEuler(v[0], v[1], v[2]);
        var q = new Quaternion(v[0], v[1], v[2], v[3]);
        // The file need not give a unit quaternion: [0, 0, 0, 2] becomes [0, 0, 0, 1]. The bound
        // is on the squared length, so anything of length 1e-6 or less is refused, as it has no
        // usable direction to normalize.
        return q.LengthSquared() > 1e-12f ? System.Numerics.Quaternion.Normalize(q) : throw Error(path, "a rotation quaternion cannot be zero");
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA", or [r, g, b] / [r, g, b, a] in 0-1.</summary>
    private Color Colour(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(e.GetString()!, out Color c) ? c : throw Error(path, $"'{e.GetString()}' is not a colour (\"#RRGGBB\" or \"#RRGGBBAA\")");
        float[] v = Floats(e, path, 3, 4);
        // Three numbers leave alpha at 1, so [1, 0, 0] becomes (1, 0, 0, 1).
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    /// <summary>
    /// The template is kept as a field value and its Root is not read here, unlike in InstanceOf,
    /// which needs the tree. An ArgumentException from loading is rethrown through Error to gain
    /// the file and JSON path.
    /// </summary>
    private Template InstanceOfField(JsonElement e, string path)
    {
        try
        {
            return Resources.LoadTemplate(Text(e, path));
        }
        catch (ArgumentException ex)
        {
            throw Error(path, ex.Message);
        }
    }

    /// <summary>
    /// Gives a loader's ArgumentException the same file and JSON path; a null result is passed on
    /// as the value.
    /// </summary>
    private object? LoadResource(Func<string, object?> load, JsonElement e, string path)
    {
        try
        {
            return load(Text(e, path));
        }
        catch (ArgumentException ex)
        {
            throw Error(path, ex.Message);
        }
    }

    /// <summary>{"ref": "Body/Wheel"} or {"ref": "Body", "component": "BoxCollider"}: an object of this file, found by path.</summary>
    private ReferencePlan Reference(JsonElement e, Type type, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw Error(path, $"a {type.Name} is written as {{\"ref\": \"path/in/this/file\"}}, found {Describe(e.ValueKind)}");
        ExpectKeys(e, path, ReferenceKeys);
        if (!e.TryGetProperty("ref", out JsonElement target)) throw Error(path, "a reference needs \"ref\"");
        string objectPath = Text(target, Key(path, "ref"));
        Type? componentType = null;
        if (e.TryGetProperty("component", out JsonElement c))
        {
            componentType = ComponentType(c, Key(path, "component"));
            // The named component may be the field's type or a subtype of it; anything else could
            // not be assigned.
            if (!type.IsAssignableFrom(componentType)) throw Error(Key(path, "component"), $"a {componentType.Name} cannot go in a {type.Name} field");
        }
        var plan = new ReferencePlan(type, componentType);
        // Runs from ResolveReferences, when _top is set and later siblings exist. The plan is
        // returned before that, so its Path must not be read earlier. The path starts at the top
        // of the file, not at the object that holds the field.
        _fixups.Add(() =>
        {
            // The top node of a scene is a container and not an object, so "", "/" and "." have no
            // target there; in a template they mean the root.
            if (_isScene && objectPath.Trim('/', '.').Length == 0) throw Error(Key(path, "ref"), "a reference in a scene must name a top-level object");
            (plan.Path, TemplateNode node) = Walk(_top, objectPath, Key(path, "ref"));
            Type wanted = componentType ?? type;
            // Looking through Shape also finds components that the target gets from an instanced
            // template, and a subtype of the wanted type counts.
            if (typeof(Component).IsAssignableFrom(wanted) && !node.Shape.Components.Exists(s => wanted.IsAssignableFrom(s.Type)))
                throw Error(path, $"'{node.EffectiveName}' has no {wanted.Name} component");
        });
        return plan;
    }

    /// <summary>A nested record, class or struct: through its parameterless constructor, or its widest public constructor by parameter name.</summary>
    private ObjectPlan Object(JsonElement e, Type type, string path)
    {
        Expect(e, JsonValueKind.Object, path);
        ConstructorInfo? constructor = null;
        var arguments = new List<ValuePlan>();
        var used = new HashSet<string>(StringComparer.Ordinal);
        // A struct can be made without arguments, and so can a class with a public parameterless
        // constructor; for both, constructor stays null and every JSON name is treated as a
        // member.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null)
        {
            // GetConstructors returns public ones, so the protected or private copy constructor of
            // a record is not a candidate.
            constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
                ?? throw Error(path, $"{type.Name} has no public constructor");
            foreach (ParameterInfo p in constructor.GetParameters())
            {
                // Names are compared exactly, case included. A name taken here goes into used, so
                // the loop below does not set it a second time as a member.
                if (p.Name != null && e.TryGetProperty(p.Name, out JsonElement arg))
                {
                    used.Add(p.Name);
                    arguments.Add(Value(arg, p.ParameterType, Key(path, p.Name)));
                }
                else
                {
                    // A missing argument is no error: for (int count, string name = "x") an empty
                    // object gives 0 and "x". A reference type without a default gets null.
                    object? fallback = p.HasDefaultValue ? p.DefaultValue : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null;
                    arguments.Add(new ConstantPlan(fallback));
                }
            }
        }
        var members = new List<FieldSpec>();
        foreach (JsonProperty p in e.EnumerateObject())
        {
            if (used.Contains(p.Name)) continue;
            string at = Key(path, p.Name);
            MemberBinding member = MemberBinding.Find(type, p.Name) ?? throw Error(at, $"{type.Name} has no settable member named '{p.Name}'");
            members.Add(new FieldSpec(member, Value(p.Value, member.Type, at), _file, at));
        }
        return new ObjectPlan(type, constructor, arguments.ToArray(), members.ToArray());
    }

    /// <summary>The element type of an array or list field; null for other types.</summary>
    private static Type? ElementType(Type type, out bool isArray)
    {
        // True for one-dimensional arrays such as int[], not for int[,].
        isArray = type.IsSZArray;
        if (isArray) return type.GetElementType();
        if (!type.IsGenericType) return null;
        Type definition = type.GetGenericTypeDefinition();
        // The generic definition must match exactly, so List<int> gives int, while HashSet<int> or
        // a class derived from List<int> gives null. List<T> implements each interface named here.
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(ICollection<>) || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyCollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }
}
