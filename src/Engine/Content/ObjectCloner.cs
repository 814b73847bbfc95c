using System.Collections;
using Engine.Core;

namespace Engine.Content;

/// <summary>Copies a live object tree: the same members a template can set are copied, references inside the tree point into the copy.</summary>
public static class ObjectCloner
{
    /// <summary>
    /// A copy of <paramref name="original"/> and its subtree under <paramref name="parent"/> (keeping the original's
    /// local pose) or at the top of the active scene (at the original's world pose). Public and "_" fields are copied;
    /// references to objects and components inside the tree, also inside arrays and lists, are remapped; anything else
    /// is shared. Every <c>OnCreated</c> runs before this returns.
    /// </summary>
    public static SceneObject Clone(SceneObject original, Transform? parent = null)
    {
        if (!original.IsAlive) throw new InvalidOperationException($"'{original.Name}' has been destroyed and cannot be copied.");
        return original.Runtime.Construct(() =>
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var pairs = new List<(Component From, Component To)>();
            SceneObject copy = CopyTree(original, parent, map, pairs);
            if (parent == null)
            {
                copy.Transform.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
                copy.Transform.LocalScale = original.Transform.LossyScale;
            }
            foreach ((Component from, Component to) in pairs)
                foreach (MemberBinding field in MemberBinding.Fields(from.GetType()))
                    field.Set(to, Remap(field.Get(from), map));
            return copy;
        });
    }

    private static SceneObject CopyTree(SceneObject from, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var to = new SceneObject(from.Name, parent) { Layer = from.Layer };
        to.Transform.LocalPosition = from.Transform.LocalPosition;
        to.Transform.LocalRotation = from.Transform.LocalRotation;
        to.Transform.LocalScale = from.Transform.LocalScale;
        map[from] = to;
        map[from.Transform] = to.Transform;
        foreach (Component c in from.Components)
        {
            if (!c.IsAlive) continue;
            var copy = (Component)(Activator.CreateInstance(c.GetType())
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be copied."));
            copy.Enabled = c.Enabled;
            to.AddComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (Transform child in from.Transform.Children)
            if (child.SceneObject.IsAlive) CopyTree(child.SceneObject, to.Transform, map, pairs);
        to.SetActive(from.ActiveSelf);
        return to;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.GetValueOrDefault(value, value);
            case Array array when array.Rank == 1:
                var newArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) newArray.SetValue(Remap(array.GetValue(i), map), i);
                return newArray;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                return value;
        }
    }
}
