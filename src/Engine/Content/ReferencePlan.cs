using Engine.Core;

namespace Engine.Content;

/// <summary>A reference to an object, its transform or one of its components inside the same file; it points into each copy.</summary>
internal sealed class ReferencePlan(Type fieldType, Type? componentType) : ValuePlan
{
    /// <summary>Child indices from the file's anchor to the target; filled in once the whole file is parsed.</summary>
    public int[] Path { get; set; } = [];

    /// <inheritdoc/>
    public override object? Build(Anchor anchor)
    {
        SceneObject target = anchor.Resolve(Path);
        if (fieldType == typeof(SceneObject)) return target;
        if (fieldType == typeof(Transform)) return target.Transform;
        Type wanted = componentType ?? fieldType;
        foreach (Component c in target.Components)
            if (wanted.IsInstanceOfType(c)) return c;
        throw new InvalidOperationException($"'{target.Name}' has no {wanted.Name} component.");
    }
}
