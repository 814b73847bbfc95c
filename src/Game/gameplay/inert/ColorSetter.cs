using Engine.Core;
using Engine.UI;

/// <summary>Tints a set of widgets. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class ColorSetter : Behaviour
{
    /// <summary>The widgets.</summary>
    public Graphic[] _targets = [];
}
