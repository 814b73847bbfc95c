namespace Engine.Motion;

/// <summary>A move from one animator state to another, on a trigger or, with no trigger, when the state's clip ends.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The name <see cref="From"/> takes to mean every state of the layer.</summary>
    public const string AnyState = "Any";

    /// <summary>The state left, or <see cref="AnyState"/>.</summary>
    public string From = AnyState;

    /// <summary>The state entered, from its start.</summary>
    public string To = "";

    /// <summary>The trigger that fires the transition; empty to fire when a clip that does not loop ends.</summary>
    public string Trigger = "";
}
