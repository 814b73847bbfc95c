using Engine.Core;

namespace Engine.UI;

/// <summary>A pressable widget: while interactable, a press and release on it calls its click listeners; its target graphic is tinted by state.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? _targetGraphic;

    /// <summary>The button's layout (the object's rect transform).</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The listeners called on each click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Whether the button responds; false shows the disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tint; by default the first graphic on the button's object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set
        {
            if (_targetGraphic != null) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    /// <summary>The tint at rest.</summary>
    public Color NormalTint { get; set; } = Color.White;

    /// <summary>The tint while held down.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>The tint while not interactable (itself or through a canvas group).</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer that pressed the button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and under no canvas group that turns interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            // Read by every draw of the button's graphic, so the groups are looked for without a list.
            for (Transform? t = Transform; t != null; t = t.Parent)
                foreach (Component c in t.SceneObject.Components)
                    if (c is CanvasGroup { Enabled: true, Interactable: false, IsDestroyed: false }) return false;
            return true;
        }
    }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    /// <summary>Registers a click listener.</summary>
    public void AddListener(Action listener) => OnClick.AddListener(listener);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractable;

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => IsPressed = false;
}
