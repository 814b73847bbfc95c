using Engine.Core;

/// <summary>The common base of the popups created under the popup layer.</summary>
public class UIScreen : Behaviour
{
}
