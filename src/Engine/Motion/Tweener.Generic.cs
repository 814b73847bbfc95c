namespace Engine.Motion;

/// <summary>A tween of one value of type <typeparamref name="T"/> from what its getter reads at start to an end value.</summary>
public sealed class Tweener<T> : Tweener
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;

    internal Tweener(TweenSystem system, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(system, duration, TweenSystem.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
    }

    /// <summary>The value read when the tween started (after its delay).</summary>
    public T? StartValue { get; private set; }

    /// <summary>The value the tween ends on.</summary>
    public T EndValue { get; }

    private protected override void OnStart() => StartValue = _getter();

    private protected override void Evaluate(float progress) => _setter(_lerp(StartValue!, EndValue, progress));
}
