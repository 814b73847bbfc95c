using Engine.Core;

namespace Engine.Content;

/// <summary>What the object paths of one file start from while a copy is built: the copy's root, or a scene's roots.</summary>
internal sealed class Anchor
{
    private readonly SceneObject? _root;
    private readonly List<SceneObject>? _roots;

    private Anchor(SceneObject? root, List<SceneObject>? roots)
    {
        _root = root;
        _roots = roots;
    }

    /// <summary>Paths start at the template copy's root (the empty path is the root itself).</summary>
    public static Anchor AtRoot(SceneObject root) => new(root, null);

    /// <summary>Paths start with the index of one of a scene's roots.</summary>
    public static Anchor AtRoots(List<SceneObject> roots) => new(null, roots);

    /// <summary>The object reached by child indices from the anchor.</summary>
    public SceneObject Resolve(int[] path)
    {
        SceneObject o = _root ?? _roots![path[0]];
        for (int i = _root != null ? 0 : 1; i < path.Length; i++) o = o.Transform.GetChild(path[i]).SceneObject;
        return o;
    }
}
