namespace Engine.Content;

/// <summary>Field values for the first component of <paramref name="ComponentType"/> on the object at <paramref name="Path"/> (child indices) inside an instance.</summary>
internal sealed record OverrideSpec(int[] Path, Type ComponentType, List<FieldSpec> Fields);
