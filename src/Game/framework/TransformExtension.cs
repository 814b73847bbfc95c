using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;

/// <summary>Short operations on scene nodes: children, axis setters and a widget's anchored position.</summary>
public static class TransformExtension
{
    /// <summary>Destroys every direct child; they still count as children until the end of the frame.</summary>
    public static void DestroyChildren(this Transform node)
    {
        foreach (Transform child in node.Children.ToArray()) child.SceneObject.Destroy();
    }

    /// <summary>The node and every descendant: the node first, a later sibling's subtree before an earlier one's.</summary>
    public static List<Transform> GetAllChildren(this Transform node)
    {
        var stack = new Stack<Transform>();
        var result = new List<Transform>();
        stack.Push(node);
        while (stack.Count > 0)
        {
            Transform t = stack.Pop();
            result.Add(t);
            foreach (Transform child in t.Children) stack.Push(child);
        }
        return result;
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, keeping its local placement, renamed when a name is given.</summary>
    public static Transform AddChildFromPrefab(this Transform parent, Template template, string? name)
    {
        SceneObject copy = template.Instantiate(parent);
        if (name != null) copy.Name = name;
        return copy.Transform;
    }

    /// <summary>Replaces the world X, keeping Y and Z.</summary>
    public static void SetWorldX(this Transform t, float x) => t.Position = t.Position with { X = x };

    /// <summary>Replaces the world Y, keeping X and Z.</summary>
    public static void SetWorldY(this Transform t, float y) => t.Position = t.Position with { Y = y };

    /// <summary>Replaces the world Z, keeping X and Y.</summary>
    public static void SetWorldZ(this Transform t, float z) => t.Position = t.Position with { Z = z };

    /// <summary>Replaces the local X.</summary>
    public static void SetLocalX(this Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    /// <summary>Replaces the local Y.</summary>
    public static void SetLocalY(this Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    /// <summary>Replaces the local Z.</summary>
    public static void SetLocalZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    /// <summary>Replaces the local scale's X.</summary>
    public static void SetScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    /// <summary>Replaces the local scale's Y.</summary>
    public static void SetScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    /// <summary>Replaces the local scale's Z.</summary>
    public static void SetScaleZ(this Transform t, float z) => t.LocalScale = t.LocalScale with { Z = z };

    /// <summary>Adds to the local X.</summary>
    public static void SetLocalXOffset(this Transform t, float offset) => t.LocalPosition += new Vector3(offset, 0, 0);

    /// <summary>Adds to the local Y.</summary>
    public static void SetLocalYOffset(this Transform t, float offset) => t.LocalPosition += new Vector3(0, offset, 0);

    /// <summary>Adds to the local Z.</summary>
    public static void SetLocalZOffset(this Transform t, float offset) => t.LocalPosition += new Vector3(0, 0, offset);

    /// <summary>Adds to the world Y.</summary>
    public static void SetWorldYOffset(this Transform t, float offset) => t.Position += new Vector3(0, offset, 0);

    /// <summary>Replaces the Y of the anchored position, keeping X.</summary>
    public static void SetAnchoredPosY(this RectTransform rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    /// <summary>Adds to the Y of the anchored position.</summary>
    public static void SetAnchoredPosYOffset(this RectTransform rect, float offset) => rect.AnchoredPosition += new Vector2(0, offset);
}
