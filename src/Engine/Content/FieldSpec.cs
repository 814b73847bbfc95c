using System.Reflection;

namespace Engine.Content;

/// <summary>One member to set, the value it gets, and where in which file that value was written.</summary>
internal sealed record FieldSpec(MemberBinding Member, ValuePlan Value, string File, string JsonPath)
{
    /// <summary>Sets the member of <paramref name="target"/> to this copy's value; a value the member refuses is a content error at its place.</summary>
    public void Apply(object target, Anchor anchor)
    {
        try
        {
            Member.Set(target, Value.Build(anchor));
        }
        catch (TargetInvocationException e)
        {
            // A property setter or a record's constructor that checks its value can only say no once it runs.
            Exception refusal = e.InnerException ?? e;
            throw new ContentException(File, JsonPath, $"{target.GetType().Name}.{Member.Name} refused the value: {refusal.Message.ReplaceLineEndings(" ")}", refusal);
        }
    }
}
