namespace Engine.Content;

/// <summary>A component of a template object: its registered type and the fields to set.</summary>
internal sealed record ComponentSpec(Type Type, List<FieldSpec> Fields);
