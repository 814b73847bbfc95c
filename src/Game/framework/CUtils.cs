using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Opacity setters, canvas-group fades, the tablet test, subtree listing and circular list stepping.</summary>
public static class CUtils
{
    /// <summary>Sets the image colour's alpha, keeping red, green and blue.</summary>
    public static void SetOpacity(Image image, float opacity) => image.Color = image.Color with { A = opacity };

    /// <summary>Sets the sprite colour's alpha, keeping red, green and blue.</summary>
    public static void SetOpacity(SpriteRenderer sprite, float opacity) => sprite.Color = sprite.Color with { A = opacity };

    /// <summary>When the object is alive: its own sprite's opacity, then each direct child's that has a sprite.</summary>
    public static void SetSpriteOpacityWithChildren(SceneObject obj, float opacity)
    {
        if (!SceneObject.Live(obj)) return;
        if (obj.GetComponent<SpriteRenderer>() is { } own) SetOpacity(own, opacity);
        foreach (Transform child in obj.Transform.Children)
            if (child.SceneObject.GetComponent<SpriteRenderer>() is { } sprite) SetOpacity(sprite, opacity);
    }

    /// <summary>A routine that moves the group's opacity to <paramref name="alpha"/> over <paramref name="duration"/> game seconds.</summary>
    public static IEnumerator FadeIn(CanvasGroup group, float alpha, float duration) => Fade(group, alpha, duration);

    /// <summary>The same routine as <see cref="FadeIn"/>: it moves the opacity to <paramref name="alpha"/>, whatever that is.</summary>
    public static IEnumerator FadeOut(CanvasGroup group, float alpha, float duration) => Fade(group, alpha, duration);

    private static IEnumerator Fade(CanvasGroup group, float alpha, float duration)
    {
        float elapsed = 0f;
        float start = group.Alpha;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            group.Alpha = start + Math.Clamp(elapsed / duration, 0f, 1f) * (alpha - start);
            yield return WaitForEndOfFrame.Instance;
        }
        group.Alpha = alpha;
    }

    /// <summary>True when the device model, trimmed and lower-cased, starts with "ipad".</summary>
    public static bool IsIpad() =>
        (Runtime.Current?.DeviceModel ?? "").Trim().ToLowerInvariant().StartsWith("ipad", StringComparison.Ordinal);

    /// <summary>The objects of the node and its descendants, in the same order as <see cref="TransformExtension.GetAllChildren"/>.</summary>
    public static List<SceneObject> GetAllSceneObjects(Transform node) => node.GetAllChildren().ConvertAll(t => t.SceneObject);

    /// <summary>The node after <paramref name="node"/>, or the first when it is the last.</summary>
    public static LinkedListNode<T> Next<T>(LinkedListNode<T> node) => node.Next ?? node.List!.First!;

    /// <summary>The node before <paramref name="node"/>, or the last when it is the first.</summary>
    public static LinkedListNode<T> Previous<T>(LinkedListNode<T> node) => node.Previous ?? node.List!.Last!;
}
