using Engine.Core;

namespace Engine.UI;

/// <summary>Controls a whole subtree of widgets at once: its alpha multiplies theirs, and it can make them inert or see-through to the pointer.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every widget below, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons below respond (false greys them out).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether widgets below can be hit by the pointer (false lets it through to what lies beneath).</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
