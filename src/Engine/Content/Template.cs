using System.Numerics;
using Engine.Core;

namespace Engine.Content;

/// <summary>A loaded, uninstantiated object tree from a JSON file; <see cref="Instantiate(Transform?)"/> makes live copies of it.</summary>
public sealed class Template
{
    internal Template(string resourcePath, string file)
    {
        ResourcePath = resourcePath;
        File = file;
    }

    /// <summary>The resource path it was loaded from, such as "Props/Crate".</summary>
    public string ResourcePath { get; }

    /// <summary>The file it was read from.</summary>
    public string File { get; }

    /// <summary>The root object's name.</summary>
    public string Name => Root.EffectiveName;

    /// <summary>The parsed root; null only while the file is still being read (a template may name itself in a field).</summary>
    internal TemplateNode Root { get; set; } = null!;

    /// <summary>The template at <paramref name="resourcePath"/> (".json" added), cached; throws <see cref="ContentException"/> when missing or malformed.</summary>
    public static Template Load(string resourcePath) => Resources.LoadTemplate(resourcePath);

    /// <summary>
    /// A live copy under <paramref name="parent"/> keeping the template's pose as the local pose, or at the top of the
    /// active scene with it as the world pose. Every component's <c>OnCreated</c> runs before this returns.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null) => TemplateBuilder.Instantiate(this, parent);

    /// <summary>A live copy placed at a world position and rotation, under <paramref name="parent"/> or at the top.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        return Runtime.Current!.Construct(() =>
        {
            SceneObject copy = Instantiate(parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        });
    }

    /// <inheritdoc/>
    public override string ToString() => ResourcePath;
}
