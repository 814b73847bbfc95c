namespace Engine.Content;

/// <summary>How a field value of a template is produced for each copy: shared when immutable, fresh when mutable, remapped when a reference.</summary>
internal abstract class ValuePlan
{
    /// <summary>The value for the copy whose object paths start at <paramref name="anchor"/>.</summary>
    public abstract object? Build(Anchor anchor);
}
