using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>A key count widget. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class KeyCounter : Behaviour
{
    /// <summary>The row.</summary>
    public RectTransform? _root;

    /// <summary>A key image.</summary>
    public Image? _prefab;

    /// <summary>A held key.</summary>
    public Sprite? _key;

    /// <summary>A missing key.</summary>
    public Sprite? _empty;
}
