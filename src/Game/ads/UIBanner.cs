// Filled in by the advertising subsystem; the level controller only holds a reference to it.
using Engine.Core;

/// <summary>The backdrop panel behind the bottom banner.</summary>
public class UIBanner : Behaviour
{
}
