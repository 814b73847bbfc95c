/// <summary>Marks a field that holds a layer index, for the scene-data editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute
{
}
