namespace Engine.Motion;

/// <summary>A tween over one duration with an ease and optional loops; the shape shared by value tweens, shakes and delays.</summary>
public abstract class Tweener : Tween
{
    internal Tweener(TweenSystem system, float duration, Ease ease) : base(system)
    {
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Ease = ease;
    }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; }

    /// <summary>The ease applied to each cycle.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>The number of cycles; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each new cycle starts.</summary>
    public LoopType LoopType { get; internal set; }

    internal override double ActiveDuration =>
        Duration <= 0f ? 0 : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Sets the target to the value at eased progress <paramref name="progress"/> (0 start, 1 end; may overshoot).</summary>
    private protected abstract void Evaluate(float progress);

    private protected override void Apply(double local, bool callbacks)
    {
        if (Duration <= 0f || local >= ActiveDuration)
        {
            ApplyEnd(callbacks);
            return;
        }
        double cycle = Math.Floor(local / Duration);
        float t = (float)((local - cycle * Duration) / Duration);
        if (LoopType == LoopType.Yoyo && cycle % 2 == 1) t = 1f - t;
        Evaluate(Easing.Evaluate(Ease, t));
    }

    private protected override void ApplyEnd(bool callbacks)
    {
        // A yoyo with an even number of cycles ends where it began; endless loops end as after one cycle.
        bool backAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Evaluate(backAtStart ? 0f : 1f);
    }
}
