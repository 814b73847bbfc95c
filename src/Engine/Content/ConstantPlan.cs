namespace Engine.Content;

/// <summary>A value every copy shares: numbers, text, enums, vectors, colours, and loaded resources such as templates and sprites.</summary>
internal sealed class ConstantPlan(object? value) : ValuePlan
{
    /// <inheritdoc/>
    public override object? Build(Anchor anchor) => value;
}
