using System.Numerics;
using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// A shake of a position around where it was at start. The law: the duration splits into
/// n = max(2, round(vibrato x duration)) equal legs; leg k runs in a straight line from waypoint k-1 to waypoint k,
/// where waypoint 0 and waypoint n are the start itself and waypoint k (0 &lt; k &lt; n) is the start plus
/// a_k (d_k * strength), per axis. d_1 is a random unit direction; each next d is the previous one reversed and
/// turned by a random angle of up to <c>randomness</c> degrees (0 to 180). a_k is (n - k) / n with fade-out, else 1.
/// The ease (linear by default) maps time onto the path, so the last frame is exactly the start.
/// </summary>
public sealed class ShakeTweener : Tweener
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3[] _waypoints = [];
    private bool _additive;
    private Vector3 _applied;

    internal ShakeTweener(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(system, duration, Ease.Linear)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(0, vibrato);
        _randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 180f) : 0f;
        _fadeOut = fadeOut;
    }

    /// <summary>
    /// Shakes by offsets added to whatever the position is at each frame instead of around the start, so shakes that
    /// overlap, or a position moved meanwhile, end where they would have been without the shake. Set before it starts.
    /// </summary>
    public ShakeTweener SetAdditive(bool additive = true)
    {
        _additive = additive;
        return this;
    }

    /// <summary>The position read at start, where the shake ends.</summary>
    public Vector3 StartValue { get; private set; }

    private protected override void OnStart()
    {
        StartValue = _getter();
        int legs = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        _waypoints = new Vector3[legs + 1];
        Vector3 direction = RandomDirection();
        for (int k = 1; k < legs; k++)
        {
            float amplitude = _fadeOut ? (legs - k) / (float)legs : 1f;
            _waypoints[k] = amplitude * direction * _strength;
            direction = Turn(-direction);
        }
    }

    private protected override void Evaluate(float progress)
    {
        int legs = _waypoints.Length - 1;
        float along = Math.Clamp(progress, 0f, 1f) * legs;
        int leg = Math.Min((int)along, legs - 1);
        Vector3 offset = Vector3.Lerp(_waypoints[leg], _waypoints[leg + 1], along - leg);
        if (progress >= 1f) offset = Vector3.Zero;
        if (_additive)
        {
            _setter(_getter() - _applied + offset);
            _applied = offset;
        }
        else
        {
            _setter(StartValue + offset);
        }
    }

    private Vector3 Turn(Vector3 direction)
    {
        if (_randomness <= 0f) return direction;
        Vector3 axis = Vector3.Cross(direction, RandomDirection());
        if (axis.LengthSquared() < 1e-6f) return direction;
        float angle = System.Runtime.Random.Range(-_randomness, _randomness) * MathF.PI / 180f;
        return Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }

    private Vector3 RandomDirection()
    {
        while (true)
        {
            Vector3 p = System.Runtime.Random.InsideUnitSphere;
            if (p.LengthSquared() > 1e-4f) return Vector3.Normalize(p);
        }
    }
}
