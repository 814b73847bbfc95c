/*
 * Builds a main canvas with images, texts, a fill bar, a faded group and two buttons, then a
 * second canvas sorted above it, and ends by raising a toast. Each widget is created under a
 * parent transform and then placed or stretched within that parent, so the parent must exist
 * first. The toasts go through the runtime's OverlayLayer, which has to be registered before Build
 * runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CarParkPuzzle;

/// <summary>A canvas with one of each interface widget, for looking at the interface layer on screen.</summary>
internal static class UiSample
{
    public static void Build(Runtime runtime)
    {
        Canvas canvas = Ui.Canvas("SampleCanvas");
        Transform root = canvas.Transform;
        Ui.Image(root, "Background", Color.FromBytes(40, 44, 60)).RectTransform.Stretch();

        Text title = Ui.Text(root, "Title", "Interface sample", 90f, Color.White);
        // Place takes an anchor as a fraction of the parent, an offset from it and a size. Here
        // the anchor is the top center, so a negative y offset moves the title down.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1000f, 140f));

        Image block = Ui.Image(root, "Simple", Color.FromBytes(230, 90, 80));
        block.RectTransform.Place(new Vector2(0f, 1f), new Vector2(200f, -350f), new Vector2(240f, 240f));
        Image missing = Ui.Image(root, "MissingSprite", Color.FromBytes(90, 200, 120));
        // Shows how an image is drawn when its sprite cannot be found, here tinted green and
        // turned by 20 degrees.
        missing.SetSprite("Sample/does_not_exist");
        missing.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(240f, 240f));
        missing.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        Image radial = Ui.Image(root, "Radial", Color.FromBytes(250, 200, 60));
        // The fill settings matter only for the Filled type; an amount of 0.7 covers 252 of the
        // 360 degrees.
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.FillAmount = 0.7f;
        radial.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-200f, -350f), new Vector2(240f, 240f));

        Image track = Ui.Image(root, "BarTrack", Color.FromBytes(20, 20, 28));
        track.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -600f), new Vector2(900f, 60f));
        // The bar is a child of the track, so stretching it with a margin of 6 leaves the track
        // visible as a border and moves both together.
        Image bar = Ui.Image(track.Transform, "Bar", Color.FromBytes(80, 170, 250));
        bar.RectTransform.Stretch(6f);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.6f;

        Text wrapped = Ui.Text(root, "Wrapped", "Left-aligned text wraps at spaces to the width of its rect, line after line.", 48f, Color.White);
        wrapped.Alignment = TextAlignment.UpperLeft;
        wrapped.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(900f, 200f));
        Text fitted = Ui.Text(root, "BestFit", "Best fit shrinks this long line to its box", 80f, Color.Yellow);
        // With wrapping off the text stays on one line, so fitting it to the 700 wide box has to
        // come from a smaller font size than the 80 asked for.
        fitted.BestFit = true;
        fitted.Wrap = false;
        fitted.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(700f, 80f));

        RectTransform group = Ui.Panel(root, "FadedGroup");
        group.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -220f), new Vector2(900f, 200f));
        // The alpha sits on the group, not on the colors: the box and the label are both created
        // opaque and fade only because they are children of this panel.
        group.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.4f;
        Ui.Image(group.Transform, "Box", Color.White).RectTransform.Stretch();
        Ui.Text(group.Transform, "Label", "Canvas group at 40 %", 56f, Color.Black).RectTransform.Stretch();

        OverlayLayer overlay = runtime.GetSystem<OverlayLayer>()!;
        // The click handler captures the overlay, which is why it is fetched before the button is
        // made.
        Button toast = Ui.Button(root, "ToastButton", "Show a toast", Color.FromBytes(60, 160, 90), () => overlay.ShowToast("Hello from the overlay"));
        toast.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-230f, 520f), new Vector2(420f, 150f));
        Button disabled = Ui.Button(root, "DisabledButton", "Disabled", Color.FromBytes(60, 160, 90));
        // Shares its color with the toast button, so any difference on screen comes from the
        // disabled state.
        disabled.Interactable = false;
        disabled.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(230f, 520f), new Vector2(420f, 150f));

        Canvas top = Ui.Canvas("BadgeCanvas", sortOrder: 10);
        Image badge = Ui.Image(top.Transform, "Badge", Color.FromBytes(200, 60, 200, 220));
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-110f, -110f), new Vector2(160f, 160f));
        Ui.Text(badge.Transform, "Label", "10", 64f, Color.White).RectTransform.Stretch();

        overlay.ShowToast("A toast sits at the bottom", 60f);
    }
}
