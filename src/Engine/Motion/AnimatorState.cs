namespace Engine.Motion;

/// <summary>A named state of an animator: the clip it plays, on which layer, how fast.</summary>
public sealed class AnimatorState
{
    /// <summary>The name <see cref="Animator.Play"/> and transitions use.</summary>
    public string Name = "";

    /// <summary>The clip the state plays; a state without one just holds the pose.</summary>
    public AnimationClip? Clip;

    /// <summary>The layer the state belongs to; each layer plays one state at a time.</summary>
    public int Layer;

    /// <summary>Multiplies the clip's speed.</summary>
    public float Speed = 1f;
}
