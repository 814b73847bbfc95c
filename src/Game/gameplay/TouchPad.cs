// Filled in by route drawing; the screen manager switches it on and off.
using Engine.Core;

/// <summary>The full-screen touch catcher that feeds routes to the level controller.</summary>
public class TouchPad : Behaviour
{
}
