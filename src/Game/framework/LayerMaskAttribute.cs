/// <summary>Marks a field that holds a layer mask, for the scene-data editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerMaskAttribute : Attribute
{
}
