using Engine.Core;

namespace Engine.Motion;

/// <summary>Fluent settings of tweens; set them right after creating the tween, before it first advances.</summary>
public static class TweenExtensions
{
    /// <summary>Sets the ease of each cycle.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1 for ever) that restart or go back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tweener
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; start values are read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.DelaySeconds = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Runs on real (unscaled) time, so the tween plays on while the game is paused.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>
    /// Sets what kill and complete by target match; a scene object, component or transform also binds the tween's
    /// life to it, so the tween is dropped without callbacks once it is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        switch (target)
        {
            case SceneObject o: tween.LinkedObject = o; break;
            case Transform t: tween.LinkedObject = t.SceneObject; break;
            case Component c: tween.LinkedComponent = c; break;
        }
        return tween;
    }

    /// <summary>Drops the tween without callbacks once <paramref name="owner"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, SceneObject owner) where T : Tween
    {
        tween.LinkedObject = owner;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> after every advance that changed the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }
}
