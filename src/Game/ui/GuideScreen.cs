using System.Collections;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The two-step finger tutorial laid over the level. It passes presses, drags and releases through to the level
/// controller, so the player draws a real route while following the finger.
/// </summary>
public class GuideScreen : UISingletonScreen<GuideScreen>, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    /// <summary>When set, the first step opens without its finger.</summary>
    public static bool IsEnterGame;

    /// <summary>The guide: children "Step1" and "Step2", each with a child "finger".</summary>
    public Template? GuidePrefab;

    /// <summary>The guide made on the first frame, a scene root outside the popup layer.</summary>
    public SceneObject? Guide;

    /// <summary>Set once the overlay is destroyed.</summary>
    public bool IsDestroyed;

    private int m_step = 0;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (GuidePrefab == null) return;
        Guide = GuidePrefab.Instantiate(Vector3.Zero, Quaternion.Identity);
        Step("Step1")?.SetActive(true);
        Step("Step2")?.SetActive(false);
        if (IsEnterGame) Step("Step1/finger")?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (SceneObject.Live(Guide)) Guide!.Destroy();
        IsDestroyed = true;
    }

    /// <summary>Forwards the press and hides the current step's finger.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        GamePlay.Instance?.OnPointerDown(eventData);
        if (m_step == 0) Step("Step1/finger")?.SetActive(false);
        else if (m_step == 1) Step("Step2/finger")?.SetActive(false);
    }

    /// <summary>Forwards the drag: routes grow only while dragging.</summary>
    public void OnDrag(PointerEventData eventData) => GamePlay.Instance?.OnDrag(eventData);

    /// <summary>Forwards the release.</summary>
    public void OnPointerUp(PointerEventData eventData) => GamePlay.Instance?.OnPointerUp(eventData);

    /// <summary>A click does nothing.</summary>
    public void OnPointerClick(PointerEventData eventData) { }

    /// <summary>Turns the overlay's touch area on or off.</summary>
    public void SetInControl(bool b)
    {
        if (GetComponent<Image>() is { } area) area.Enabled = b;
    }

    /// <summary>Moves from the first step to the second.</summary>
    public IEnumerator FinishStep1()
    {
        yield return new WaitForSeconds(0.2f);
        Step("Step1")?.SetActive(false);
        Step("Step2")?.SetActive(true);
    }

    private SceneObject? Step(string path) => SceneObject.Live(Guide) ? Guide!.Transform.Find(path)?.SceneObject : null;
}
