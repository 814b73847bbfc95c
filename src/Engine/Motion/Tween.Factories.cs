using System.Numerics;
using Engine.Core;

namespace Engine.Motion;

public abstract partial class Tween
{
    private static TweenSystem Tweens =>
        Runtime.Current?.GetSystem<TweenSystem>() ?? throw new InvalidOperationException("No engine runtime with tweens is running.");

    /// <summary>Tweens a float read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a 2D vector (an anchored position, a size) to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a 3D vector to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a colour to <paramref name="end"/>, channel by channel.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(getter, setter, end, duration, Engine.Core.Color.Lerp);

    /// <summary>Tweens a rotation to <paramref name="end"/> along the shorter arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Make(getter, setter, end, duration, Quaternion.Slerp);

    /// <summary>Moves the world position of <paramref name="transform"/> to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> Move(Transform transform, Vector3 end, float duration) =>
        To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    /// <summary>Moves the local position of <paramref name="transform"/> to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> MoveLocal(Transform transform, Vector3 end, float duration) =>
        To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    /// <summary>Moves the world X of <paramref name="transform"/>, leaving Y and Z to whatever else moves them.</summary>
    public static Tweener<float> MoveX(Transform transform, float end, float duration) => MoveAxis(transform, 0, false, end, duration);

    /// <summary>Moves the world Y of <paramref name="transform"/>.</summary>
    public static Tweener<float> MoveY(Transform transform, float end, float duration) => MoveAxis(transform, 1, false, end, duration);

    /// <summary>Moves the world Z of <paramref name="transform"/>.</summary>
    public static Tweener<float> MoveZ(Transform transform, float end, float duration) => MoveAxis(transform, 2, false, end, duration);

    /// <summary>Moves the local X of <paramref name="transform"/>.</summary>
    public static Tweener<float> MoveLocalX(Transform transform, float end, float duration) => MoveAxis(transform, 0, true, end, duration);

    /// <summary>Moves the local Y of <paramref name="transform"/>.</summary>
    public static Tweener<float> MoveLocalY(Transform transform, float end, float duration) => MoveAxis(transform, 1, true, end, duration);

    /// <summary>Moves the local Z of <paramref name="transform"/>.</summary>
    public static Tweener<float> MoveLocalZ(Transform transform, float end, float duration) => MoveAxis(transform, 2, true, end, duration);

    /// <summary>Scales <paramref name="transform"/> locally to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> Scale(Transform transform, Vector3 end, float duration) =>
        To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>Scales <paramref name="transform"/> locally to <paramref name="end"/> on every axis.</summary>
    public static Tweener<Vector3> Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>Turns the world rotation of <paramref name="transform"/> to <paramref name="end"/>.</summary>
    public static Tweener<Quaternion> Rotate(Transform transform, Quaternion end, float duration) =>
        To(() => transform.Rotation, q => transform.Rotation = q, end, duration).SetTarget(transform);

    /// <summary>Turns the local rotation of <paramref name="transform"/> to <paramref name="end"/>.</summary>
    public static Tweener<Quaternion> RotateLocal(Transform transform, Quaternion end, float duration) =>
        To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration).SetTarget(transform);

    /// <summary>Tweens the tint of <paramref name="target"/> (sprite, image, text, renderer) to <paramref name="end"/>.</summary>
    public static Tweener<Color> Color(IColored target, Color end, float duration) =>
        To(() => target.Color, c => target.Color = c, end, duration).SetTarget(target);

    /// <summary>Tweens the alpha of <paramref name="target"/> to <paramref name="alpha"/>, keeping its red, green and blue.</summary>
    public static Tweener<float> Fade(IColored target, float alpha, float duration) =>
        To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration).SetTarget(target);

    /// <summary>Shakes the local position of <paramref name="transform"/> by up to <paramref name="strength"/> on every axis.</summary>
    public static ShakeTweener ShakePosition(Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position of <paramref name="transform"/> by up to <paramref name="strength"/> per axis (see <see cref="ShakeTweener"/>).</summary>
    public static ShakeTweener ShakePosition(Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        TweenSystem system = Tweens;
        var shake = new ShakeTweener(system, () => transform.LocalPosition, v => transform.LocalPosition = v,
            duration, strength, vibrato, randomness, fadeOut);
        return system.Add(shake).SetTarget(transform);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of game time (or real time on request).</summary>
    public static Tweener DelayedCall(float delay, Action callback)
    {
        TweenSystem system = Tweens;
        return system.Add(new WaitTween(system, delay)).OnComplete(callback);
    }

    /// <summary>Starts an empty sequence to append tweens, pauses and callbacks to.</summary>
    public static Sequence Sequence()
    {
        TweenSystem system = Tweens;
        return system.Add(new Sequence(system));
    }

    /// <summary>Kills the running tweens on <paramref name="target"/>; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int Kill(object target, bool complete = false) => Tweens.Kill(target, complete);

    /// <summary>Jumps the running tweens on <paramref name="target"/> to their end; <paramref name="withCallbacks"/> false runs none.</summary>
    public static int Complete(object target, bool withCallbacks = true) => Tweens.Complete(target, withCallbacks);

    private static Tweener<float> MoveAxis(Transform transform, int axis, bool local, float end, float duration) =>
        To(() => (local ? transform.LocalPosition : transform.Position)[axis],
            v =>
            {
                Vector3 p = local ? transform.LocalPosition : transform.Position;
                p[axis] = v;
                if (local) transform.LocalPosition = p;
                else transform.Position = p;
            },
            end, duration).SetTarget(transform);

    private static Tweener<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenSystem system = Tweens;
        return system.Add(new Tweener<T>(system, getter, setter, end, duration, lerp));
    }
}
