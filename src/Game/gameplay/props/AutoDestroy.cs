using System.Collections;
using Engine.Core;

/// <summary>Destroys its object a while after its first frame, in game time.</summary>
public class AutoDestroy : Behaviour
{
    /// <summary>Seconds of game time before the object goes.</summary>
    public float delay = 0.3f;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(delay);
        SceneObject.Destroy();
    }
}
