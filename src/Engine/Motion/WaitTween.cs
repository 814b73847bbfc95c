namespace Engine.Motion;

/// <summary>A tween that changes nothing: a delayed call, or a pause inside a sequence.</summary>
internal sealed class WaitTween : Tweener
{
    internal WaitTween(TweenSystem system, float duration) : base(system, duration, Ease.Linear) { }

    private protected override void Evaluate(float progress) { }
}
