using System.Numerics;

namespace Engine.Content;

/// <summary>One object of a parsed template or scene: its own settings, components and children, or an instance of another template.</summary>
internal sealed class TemplateNode
{
    /// <summary>The object's name; null on an instance that keeps its template's name.</summary>
    public string? Name { get; set; }

    /// <summary>The layer; null keeps the parent's (or the instanced template's).</summary>
    public int? Layer { get; set; }

    /// <summary>The own active flag; null keeps the default (or the instanced template's).</summary>
    public bool? Active { get; set; }

    /// <summary>Local position, when given.</summary>
    public Vector3? Position { get; set; }

    /// <summary>Local rotation, when given.</summary>
    public Quaternion? Rotation { get; set; }

    /// <summary>Local scale, when given.</summary>
    public Vector3? Scale { get; set; }

    /// <summary>Components in order.</summary>
    public List<ComponentSpec> Components { get; } = new();

    /// <summary>Children in sibling order.</summary>
    public List<TemplateNode> Children { get; } = new();

    /// <summary>The template this node is an instance of, or null for a plain object.</summary>
    public Template? Instance { get; set; }

    /// <summary>Field values that replace those of the instanced template.</summary>
    public List<OverrideSpec> Overrides { get; } = new();

    /// <summary>The node whose components and children this one has (through instances).</summary>
    public TemplateNode Shape => Instance?.Root.Shape ?? this;

    /// <summary>The name the built object gets.</summary>
    public string EffectiveName => Name ?? Instance?.Root.EffectiveName ?? "Object";
}
