using System.Collections;
using Engine.Core;

/// <summary>Removes a short-lived effect object after a delay, on an animation event, or when it is switched off.</summary>
public class AutoDesactive : Behaviour
{
    /// <summary>Seconds from <see cref="Init"/> until the object is destroyed.</summary>
    public float Delay = 1f;

    /// <summary>True: the delay runs in real time; false: in game time.</summary>
    public bool IgnoreTimeScale;

    /// <summary>True: the animation-event targets destroy the object.</summary>
    public bool DismissByAnimEvent;

    /// <summary>True: disabling the component or deactivating its object destroys the object.</summary>
    public bool DismissWhenInvisible;

    /// <summary>Starts the countdown.</summary>
    public void Init() => StartRoutine(DestorySelf());

    /// <summary>Waits the delay, destroys the object, then waits one more frame.</summary>
    public IEnumerator DestorySelf()
    {
        yield return IgnoreTimeScale ? new WaitForRealSeconds(Delay) : new WaitForSeconds(Delay);
        SceneObject.Destroy();
        yield return null;
    }

    /// <summary>Deactivates the object without destroying it.</summary>
    public void Desactive() => SceneObject.SetActive(false);

    /// <summary>Animation-clip target: destroys the object when dismissal by animation event is on.</summary>
    public void OnAnimationPlayFinished(int animId)
    {
        if (DismissByAnimEvent) SceneObject.Destroy();
    }

    /// <summary>Animation-clip target with a text argument: destroys the object when dismissal by animation event is on.</summary>
    public void OnAnimationPlayFinished2(string animId)
    {
        if (DismissByAnimEvent) SceneObject.Destroy();
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (DismissWhenInvisible) SceneObject.Destroy();
    }
}
