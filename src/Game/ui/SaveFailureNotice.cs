using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A strip across the top of the screen while the profile cannot be saved (a full disk, a folder made read-only): play
/// goes on with the values in memory, and the player learns that quitting now would lose them. It goes once a later
/// save succeeds.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    /// <summary>What the strip says.</summary>
    public const string Message = "progress could not be saved";

    // Above every screen and popup and the banner's backdrop; the platform's overlay (ads, toasts) stays above it.
    private const int CanvasOrder = 95;
    private const float StripHeight = 72f;
    private static readonly Color StripColor = new(0.62f, 0.1f, 0.12f, 0.94f);

    /// <summary>The strip, shown only while the latest save failed.</summary>
    public SceneObject? Strip { get; private set; }

    /// <summary>Creates the notice on a canvas of its own that survives scene loads.</summary>
    public static SaveFailureNotice Create(Runtime runtime) => runtime.Construct(() =>
    {
        Canvas canvas = Ui.Canvas(nameof(SaveFailureNotice), CanvasOrder);
        canvas.SceneObject.SurviveSceneLoads();
        Image strip = Ui.Image(canvas.Transform, "Strip", StripColor);
        strip.RaycastTarget = false;
        strip.RectTransform.SetAnchors(Vector2.UnitY, Vector2.One);
        strip.RectTransform.Pivot = new Vector2(0.5f, 1f);
        strip.RectTransform.SizeDelta = new Vector2(0f, StripHeight);
        strip.RectTransform.AnchoredPosition = Vector2.Zero;
        Text label = Ui.Text(strip.Transform, "Label", Message, 44f, Color.White);
        label.RaycastTarget = false;
        label.BestFit = true;
        label.RectTransform.Stretch(6f);
        strip.SceneObject.SetActive(false);
        SaveFailureNotice notice = canvas.SceneObject.AddComponent<SaveFailureNotice>();
        notice.Strip = strip.SceneObject;
        return notice;
    });

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        bool failing = Preferences.Of(SceneObject.Runtime).WriteFailed;
        if (Strip != null && Strip.ActiveSelf != failing) Strip.SetActive(failing);
    }
}
