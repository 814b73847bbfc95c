/*
 * Builds a TemplateNode tree from the JSON text of one template or scene. ParseTemplate and
 * ParseScene each create a parser for a single file, and Node then walks the JSON recursively,
 * with Component and Override reading fields through Value. References met on the way are queued
 * in _fixups and resolved by ResolveReferences, which must come after _top is set and the tree is
 * complete. A JSON path starting at "$" is passed down alongside each element so that Error can
 * name the place.
 */
using System.Text.Json;
using Engine.Core;

namespace Engine.Content;

/// <summary>Reads template and scene files into <see cref="TemplateNode"/> trees, failing with the file and JSON path of the first bad value.</summary>
internal sealed partial class TemplateParser
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// A new key has to be added here and read in Node: without the first it is refused, without
    /// the second it is accepted and ignored.
    /// </summary>
    private static readonly string[] NodeKeys = ["name", "layer", "active", "position", "rotation", "scale", "components", "children", "template", "overrides"];
    private static readonly string[] ComponentKeys = ["type", "fields"];

    private readonly ContentLibrary _library;
    private readonly string _file;
    /// <summary>
    /// Tells whether _top is a container for top-level objects or an object itself, which changes
    /// what an empty reference path means.
    /// </summary>
    private readonly bool _isScene;
    // References may point forward, so they are resolved once the whole tree is known.
    private readonly List<Action> _fixups = new();
    /// <summary>
    /// In a template this is assigned after Node returns, so it is null while the tree is being
    /// read; work that starts from it belongs in a fixup.
    /// </summary>
    private TemplateNode _top = null!;

    private TemplateParser(ContentLibrary library, string file, bool isScene)
    {
        _library = library;
        _file = file;
        _isScene = isScene;
    }

    /// <summary>The root object of a template file, read against <paramref name="library"/>'s types, layers and resource kinds.</summary>
    public static TemplateNode ParseTemplate(ContentLibrary library, string file, string json)
    {
        var parser = new TemplateParser(library, file, isScene: false);
        using JsonDocument doc = parser.Parse(json);
        parser._top = parser.Node(doc.RootElement, "$");
        // Runs while the JSON document is still open. The document is disposed on return, so
        // nothing in the returned tree may hold on to a JsonElement.
        parser.ResolveReferences();
        return parser._top;
    }

    /// <summary>A nameless node whose children are the top-level objects listed under "roots" in a scene file.</summary>
    public static TemplateNode ParseScene(ContentLibrary library, string file, string json)
    {
        var parser = new TemplateParser(library, file, isScene: true);
        using JsonDocument doc = parser.Parse(json);
        JsonElement root = doc.RootElement;
        parser.ExpectKeys(root, "$", ["roots"]);
        parser._top = new TemplateNode();
        // "roots" may be left out, which gives a scene without objects.
        if (root.TryGetProperty("roots", out JsonElement roots))
        {
            parser.Expect(roots, JsonValueKind.Array, "$.roots");
            int i = 0;
            foreach (JsonElement item in roots.EnumerateArray()) parser._top.Children.Add(parser.Node(item, $"$.roots[{i++}]"));
        }
        parser.ResolveReferences();
        return parser._top;
    }

    private JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new ContentException(_file, "$", $"not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}): {e.Message}", e);
        }
    }

    private TemplateNode Node(JsonElement e, string path)
    {
        ExpectKeys(e, path, NodeKeys);
        var node = new TemplateNode();
        if (e.TryGetProperty("template", out JsonElement template))
        {
            // Loaded before the overrides are read, since those are looked up in this template's
            // tree. Keys are fetched by name, so their order in the file does not matter.
            node.Instance = InstanceOf(template, Key(path, "template"));
            // Shape takes components and children from the instanced template, so lists given here
            // would never be used.
            foreach (string key in (string[])["components", "children"])
                if (e.TryGetProperty(key, out _)) throw Error(Key(path, key), "an instance of a template cannot list its own " + key);
        }
        if (e.TryGetProperty("name", out JsonElement name)) node.Name = Text(name, Key(path, "name"));
        if (e.TryGetProperty("layer", out JsonElement layer)) node.Layer = Layer(layer, Key(path, "layer"));
        if (e.TryGetProperty("active", out JsonElement active)) node.Active = Bool(active, Key(path, "active"));
        if (e.TryGetProperty("position", out JsonElement position)) node.Position = Vector3(position, Key(path, "position"));
        if (e.TryGetProperty("rotation", out JsonElement rotation)) node.Rotation = Quaternion(rotation, Key(path, "rotation"));
        // A single number scales evenly: 2 becomes (2, 2, 2). The type name is written in full
        // because Vector3 is also a method of this class.
        if (e.TryGetProperty("scale", out JsonElement scale))
            node.Scale = scale.ValueKind == JsonValueKind.Number ? new System.Numerics.Vector3(Float(scale, Key(path, "scale"))) : Vector3(scale, Key(path, "scale"));

        if (e.TryGetProperty("components", out JsonElement components))
        {
            Expect(components, JsonValueKind.Array, Key(path, "components"));
            int i = 0;
            foreach (JsonElement c in components.EnumerateArray()) node.Components.Add(Component(c, $"{Key(path, "components")}[{i++}]"));
        }
        if (e.TryGetProperty("children", out JsonElement children))
        {
            Expect(children, JsonValueKind.Array, Key(path, "children"));
            int i = 0;
            foreach (JsonElement c in children.EnumerateArray()) node.Children.Add(Node(c, $"{Key(path, "children")}[{i++}]"));
        }
        if (e.TryGetProperty("overrides", out JsonElement overrides))
        {
            string at = Key(path, "overrides");
            if (node.Instance == null) throw Error(at, "overrides need a \"template\" to apply to");
            Expect(overrides, JsonValueKind.Object, at);
            // Each override path starts at the root of the instanced template, not at the top of
            // this file.
            foreach (JsonProperty o in overrides.EnumerateObject()) node.Overrides.Add(Override(node.Instance.Root, o, Key(at, o.Name)));
        }
        return node;
    }

    private Template InstanceOf(JsonElement e, string path)
    {
        string resourcePath = Text(e, path);
        Template template;
        try
        {
            template = _library.LoadTemplate(resourcePath);
        }
        catch (ArgumentException ex)
        {
            throw Error(path, ex.Message);
        }
        // A null Root is taken to mean that the template is still being read. Stopping here keeps
        // it away from Shape and EffectiveName, which read through Instance.Root without a null
        // check.
        if (template.Root == null) throw Error(path, $"template '{resourcePath}' contains an instance of itself");
        return template;
    }

    private ComponentSpec Component(JsonElement e, string path)
    {
        ExpectKeys(e, path, ComponentKeys);
        if (!e.TryGetProperty("type", out JsonElement typeName)) throw Error(path, "a component needs a \"type\"");
        Type type = ComponentType(typeName, Key(path, "type"));
        // The type is found first because its members decide how each field is read. Without
        // "fields" the list is empty.
        var fields = e.TryGetProperty("fields", out JsonElement f) ? Fields(f, type, Key(path, "fields")) : new List<FieldSpec>();
        return new ComponentSpec(type, _library.Components.FactoryOf(type), fields);
    }

    private OverrideSpec Override(TemplateNode instanceRoot, JsonProperty o, string path)
    {
        // "Arm/Hand/MeshRenderer": the last segment names the component, the rest the object below the instance.
        int slash = o.Name.LastIndexOf('/');
        // For "Arm/Hand/MeshRenderer" the last slash is at 8, giving "Arm/Hand" and
        // "MeshRenderer". For "MeshRenderer" alone the object path is empty, and Walk returns the
        // instance root itself.
        string objectPath = slash < 0 ? "" : o.Name[..slash];
        string typeName = slash < 0 ? o.Name : o.Name[(slash + 1)..];
        Type type = _library.Components.Find(typeName, out string? problem) ?? throw Error(path, problem!);
        (int[] indices, TemplateNode target) = Walk(instanceRoot, objectPath, path);
        // Naming a base type is enough to match a component derived from it, and the fields are
        // then looked up on the named type.
        if (!target.Shape.Components.Exists(c => type.IsAssignableFrom(c.Type)))
            throw Error(path, $"'{(objectPath.Length == 0 ? target.EffectiveName : objectPath)}' has no {type.Name} component");
        return new OverrideSpec(indices, type, Fields(o.Value, type, path));
    }

    private List<FieldSpec> Fields(JsonElement e, Type type, string path)
    {
        Expect(e, JsonValueKind.Object, path);
        var fields = new List<FieldSpec>();
        foreach (JsonProperty p in e.EnumerateObject())
        {
            string at = Key(path, p.Name);
            // An unknown name fails instead of being skipped. A name given twice yields two specs,
            // in file order.
            MemberBinding member = MemberBinding.Find(type, p.Name)
                ?? throw Error(at, $"{type.Name} has no public field, settable property or '_' field named '{p.Name}'");
            fields.Add(new FieldSpec(member, Value(p.Value, member.Type, at), _file, at));
        }
        return fields;
    }

    private void ResolveReferences()
    {
        // The first reference that cannot be resolved ends the parse. A fixup must not queue
        // another one, because changing the list during this loop throws.
        foreach (Action fixup in _fixups) fixup();
    }

    /// <summary>The child indices and node at a "/"-separated path of names below <paramref name="from"/> (first match by name, as Transform.Find).</summary>
    private (int[] Indices, TemplateNode Node) Walk(TemplateNode from, string objectPath, string jsonPath)
    {
        var indices = new List<int>();
        TemplateNode node = from;
        // Empty parts are dropped, so "/Body//Wheel" walks like "Body/Wheel", and "" returns the
        // starting node with no indices.
        foreach (string part in objectPath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // A leading "." stands for the starting node, so "./Body" equals "Body"; after the
            // first step "." is looked up as an ordinary name.
            if (part == "." && indices.Count == 0) continue;
            // Going through Shape lets a path continue into the children of an instanced template.
            List<TemplateNode> children = node.Shape.Children;
            int index = children.FindIndex(c => c.EffectiveName == part);
            if (index < 0)
                throw Error(jsonPath, $"no object '{objectPath}': '{(node == _top && _isScene ? "the scene" : node.EffectiveName)}' has no child named '{part}'");
            // The result is positions, not names: if Body is the second child and Wheel the first
            // below it, "Body/Wheel" gives [1, 0].
            indices.Add(index);
            node = children[index];
        }
        return (indices.ToArray(), node);
    }

    /// <summary>
    /// JSON true and false are two separate kinds, so a flag cannot be checked here and goes
    /// through Bool.
    /// </summary>
    private void Expect(JsonElement e, JsonValueKind kind, string path)
    {
        if (e.ValueKind != kind) throw Error(path, $"expected {Describe(kind)}, found {Describe(e.ValueKind)}");
    }

    /// <summary>
    /// Also proves that the element is an object, which callers need before TryGetProperty, as that
    /// throws on other kinds. Names must match in case.
    /// </summary>
    private void ExpectKeys(JsonElement e, string path, string[] allowed)
    {
        Expect(e, JsonValueKind.Object, path);
        foreach (JsonProperty p in e.EnumerateObject())
            if (Array.IndexOf(allowed, p.Name) < 0)
                throw Error(Key(path, p.Name), $"unknown key '{p.Name}' (allowed: {string.Join(", ", allowed)})");
    }

    private int Layer(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            // A negative result means the name is unknown.
            int layer = _library.Layers.NameToLayer(e.GetString()!);
            return layer >= 0 ? layer : throw Error(path, $"no layer is named '{e.GetString()}'");
        }
        int number = (int)Number(e, typeof(int), path);
        // The range check is for layers written as numbers: 31 passes, 32 is refused.
        return number is >= 0 and <= 31 ? number : throw Error(path, $"layer {number} is outside 0-31");
    }

    /// <summary>
    /// Relies on Find setting problem whenever it returns null, since that text becomes the error
    /// message.
    /// </summary>
    private Type ComponentType(JsonElement e, string path) => _library.Components.Find(Text(e, path), out string? problem) ?? throw Error(path, problem!);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside ?? and ?:
    /// expressions.
    /// </summary>
    private ContentException Error(string path, string problem) => new(_file, path, problem);

    /// <summary>
    /// Plain keys give $.name; others are quoted, as in $['Arm/Hand/MeshRenderer']. The length test
    /// is needed because All is true for an empty key, which would otherwise leave a bare dot.
    /// </summary>
    private static string Key(string path, string key) =>
        key.Length > 0 && key.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '_') ? $"{path}.{key}" : $"{path}['{key}']";

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };
}
