using System.Collections;

namespace Engine.Content;

/// <summary>An array or list built anew for every copy, so copies never share one.</summary>
internal sealed class ListPlan(Type elementType, bool isArray, ValuePlan[] items) : ValuePlan
{
    private readonly Type _listType = typeof(List<>).MakeGenericType(elementType);

    /// <inheritdoc/>
    public override object? Build(Anchor anchor)
    {
        if (isArray)
        {
            var array = Array.CreateInstance(elementType, items.Length);
            for (int i = 0; i < items.Length; i++) array.SetValue(items[i].Build(anchor), i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(_listType, items.Length)!;
        foreach (ValuePlan item in items) list.Add(item.Build(anchor));
        return list;
    }
}
