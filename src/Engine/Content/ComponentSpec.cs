using Engine.Core;

namespace Engine.Content;

/// <summary>A component of a template object: its registered type, what makes one, and the fields to set.</summary>
internal sealed record ComponentSpec(Type Type, Func<Component> Create, List<FieldSpec> Fields);
