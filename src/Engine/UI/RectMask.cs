using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips its object's subtree to the object's rect: nothing below draws outside it, and the pointer hits nothing
/// below outside it. Nested masks clip to the overlap of their rects. The rect is clipped as its axis-aligned bounds
/// in the window, so a turned mask clips to the box around it.
/// </summary>
public sealed class RectMask : Component
{
}
