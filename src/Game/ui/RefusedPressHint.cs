using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>
/// Answers a press on the button beside it while the button is not interactable, so that the player learns why
/// nothing happens: the button shakes and a note (such as "Not enough coins") shows for a moment.
/// </summary>
public class RefusedPressHint : Behaviour, IPointerClickHandler
{
    /// <summary>The note that says why; shown on a refused press, hidden again after <see cref="_noteSeconds"/>.</summary>
    public SceneObject? _note;

    /// <summary>Seconds the note stays.</summary>
    public float _noteSeconds = 1.5f;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => _note?.SetActive(false);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (GetComponent<Button>() is not { IsInteractable: false }) return;
        // A sideways shake, the head-shake of a refusal. One that completes ends where it began, so a press during
        // one finishes it first.
        Tween.Complete(Transform, withCallbacks: false);
        Tween.ShakePosition(Transform, 0.4f, new System.Numerics.Vector3(16f, 0f, 0f), 24);
        _note?.SetActive(true);
        CancelInvoke(nameof(HideNote));
        Invoke(nameof(HideNote), _noteSeconds);
    }

    /// <summary>Hides the note.</summary>
    public void HideNote() => _note?.SetActive(false);
}
