using Engine.Core;

namespace Engine.Content;

/// <summary>
/// Builds live objects from parsed nodes: first the whole tree with its components, then every field (references then
/// point into the finished copy), all inside <see cref="Runtime.Construct{T}"/> so creation hooks see complete objects.
/// </summary>
internal sealed class TemplateBuilder
{
    private readonly List<(Component Target, FieldSpec Field, Anchor Anchor)> _fields = new();

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent)
    {
        Runtime runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        return runtime.Construct(() =>
        {
            var builder = new TemplateBuilder();
            SceneObject root = builder.Build(template.Root, parent, null);
            builder.SetFields([root]);
            return root;
        });
    }

    /// <summary>The top-level objects of <paramref name="file"/>, built into <paramref name="scene"/>.</summary>
    public static List<SceneObject> BuildScene(SceneFile file, Scene scene)
    {
        Runtime runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        Scene previous = runtime.ActiveScene;
        runtime.ActiveScene = scene;
        try
        {
            return runtime.Construct(() =>
            {
                var builder = new TemplateBuilder();
                var roots = new List<SceneObject>();
                Anchor anchor = Anchor.AtRoots(roots);
                foreach (TemplateNode node in file.Top.Children) roots.Add(builder.Build(node, null, anchor));
                builder.SetFields(roots);
                return roots;
            });
        }
        finally
        {
            // A hook may have chosen another active scene on purpose; only undo our own switch.
            if (runtime.ActiveScene == scene) runtime.ActiveScene = previous.IsLoaded ? previous : scene;
        }
    }

    /// <summary>Builds <paramref name="node"/>; <paramref name="anchor"/> is where this file's paths start (null: at this object).</summary>
    private SceneObject Build(TemplateNode node, Transform? parent, Anchor? anchor)
    {
        SceneObject obj;
        if (node.Instance != null)
        {
            // The instanced template's own paths start at its copy; the overrides belong to the outer file.
            obj = Build(node.Instance.Root, parent, null);
            Anchor outer = anchor ?? Anchor.AtRoot(obj);
            if (node.Name != null) obj.Name = node.Name;
            if (node.Layer is int layer) obj.Layer = layer;
            foreach (OverrideSpec o in node.Overrides)
            {
                Component target = FirstComponent(Anchor.AtRoot(obj).Resolve(o.Path), o.ComponentType);
                foreach (FieldSpec f in o.Fields) _fields.Add((target, f, outer));
            }
        }
        else
        {
            obj = new SceneObject(node.EffectiveName, parent);
            // Before the children, which start on their parent's layer.
            if (node.Layer is int own) obj.Layer = own;
            anchor ??= Anchor.AtRoot(obj);
            foreach (ComponentSpec spec in node.Components)
            {
                Component c = obj.AddComponent(spec.Create());
                foreach (FieldSpec f in spec.Fields) _fields.Add((c, f, anchor));
            }
            foreach (TemplateNode child in node.Children) Build(child, obj.Transform, anchor);
        }
        if (node.Position is { } p) obj.Transform.LocalPosition = p;
        if (node.Rotation is { } r) obj.Transform.LocalRotation = r;
        if (node.Scale is { } s) obj.Transform.LocalScale = s;
        if (node.Active is bool active) obj.SetActive(active);
        return obj;
    }

    private void SetFields(List<SceneObject> made)
    {
        try
        {
            foreach ((Component target, FieldSpec field, Anchor anchor) in _fields) field.Apply(target, anchor);
        }
        catch
        {
            // A refused value leaves no half-set copy behind; its creation hooks never ran.
            foreach (SceneObject o in made) o.Destroy();
            throw;
        }
    }

    private static Component FirstComponent(SceneObject obj, Type type)
    {
        foreach (Component c in obj.Components)
            if (type.IsInstanceOfType(c)) return c;
        throw new InvalidOperationException($"'{obj.Name}' has no {type.Name} component.");
    }
}
