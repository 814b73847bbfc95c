using Engine.Core;

/// <summary>Turns an event placed at the end of an animation clip into an event code can subscribe to.</summary>
public class AnimationEvent : Behaviour
{
    /// <summary>Raised once each time a clip calls <see cref="OnAnimFinished"/>.</summary>
    public event Action? onAnimFinished;

    /// <summary>Animation-clip target: raises <see cref="onAnimFinished"/>.</summary>
    public void OnAnimFinished() => onAnimFinished?.Invoke();
}
