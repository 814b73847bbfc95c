using System.Reflection;

namespace Engine.Content;

/// <summary>A nested record, class or struct built anew for every copy: constructor arguments first, then members by name.</summary>
internal sealed class ObjectPlan(Type type, ConstructorInfo? constructor, ValuePlan[] arguments, FieldSpec[] members) : ValuePlan
{
    /// <inheritdoc/>
    public override object? Build(Anchor anchor)
    {
        object target = constructor != null
            ? constructor.Invoke(Array.ConvertAll(arguments, a => a.Build(anchor)))
            : Activator.CreateInstance(type)!;
        foreach (FieldSpec m in members) m.Apply(target, anchor);
        return target;
    }
}
