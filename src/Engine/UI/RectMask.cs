using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its object's subtree to the object's rect, taken as its axis-aligned bounds in the window (nested masks clip to their overlap).</summary>
public sealed class RectMask : Component
{
}
