using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Short ways to build interface trees in code: a canvas, panels, images, texts and buttons under a parent.</summary>
public static class Ui
{
    /// <summary>A new top-level object holding a canvas with <paramref name="sortOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty object under <paramref name="parent"/> stretched over it.</summary>
    public static RectTransform Panel(Transform parent, string name) =>
        new SceneObject(name, parent).AddComponent<RectTransform>().Stretch();

    /// <summary>An image of <paramref name="color"/> (and <paramref name="sprite"/> when given) under <paramref name="parent"/>.</summary>
    public static Image Image(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        Image image = new SceneObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A text label under <paramref name="parent"/>.</summary>
    public static Text Text(Transform parent, string name, string value, float fontSize, Color color)
    {
        Text text = new SceneObject(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A button with a background image of <paramref name="color"/> and a centred label; <paramref name="onClick"/> is its first listener.</summary>
    public static Button Button(Transform parent, string name, string label, Color color, Action? onClick = null, Sprite? sprite = null)
    {
        Image background = Image(parent, name, color, sprite);
        Button button = background.SceneObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        Text text = Text(background.Transform, "Label", label, 48f, Color.White);
        text.RaycastTarget = false;
        text.BestFit = true;
        text.RectTransform.Stretch(12f);
        return button;
    }
}
