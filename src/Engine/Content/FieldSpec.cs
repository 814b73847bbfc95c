namespace Engine.Content;

/// <summary>One member to set and the value it gets.</summary>
internal sealed record FieldSpec(MemberBinding Member, ValuePlan Value);
