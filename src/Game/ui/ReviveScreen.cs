using Engine.Core;

/// <summary>A revive layout the screen manager keeps a template of; it has no behaviour.</summary>
public class ReviveScreen : Behaviour
{
}
