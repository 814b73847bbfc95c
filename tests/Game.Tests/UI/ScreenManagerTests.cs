/*
 * Checks how the UI manager switches between its layouts and looks after the popup layer. Its show
 * methods are called by name through reflection, so the names in the test data must match public
 * methods without parameters. The results are read from the active flags of the screens, the count
 * of live popups and the time scale.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.UI;

public sealed class ScreenManagerTests
{
    [Theory]
    [InlineData("ShowGameUI", true, false, true, 0)]
    [InlineData("ShowResultUI", true, false, false, 0)]
    [InlineData("ShowHallUI", false, true, true, 0)]
    [InlineData("ShowPausedScreen", true, false, true, 1)]
    [InlineData("ShowSuccScreen", true, false, true, 2)]
    public void EachLayoutSwitchesTheScreensAndTheClearingOnesEmptyThePopupLayer(string operation, bool display, bool title, bool pad, int popups)
    {
        using var run = new GameRun();
        // An open pause popup gives the clearing layouts something to remove. It also explains the
        // counts: pausing again keeps 1, and the success popup on top makes 2.
        run.Ui.ShowPausedScreen();
        run.Host.Step();
        Assert.Equal(0f, Time.TimeScale);

        typeof(UIManager).GetMethod(operation)!.Invoke(run.Ui, null);
        run.Host.Step();

        Assert.Equal((display, title, pad, popups),
            (run.Screen.SceneObject.ActiveSelf, run.Ui.MainScreen!.SceneObject.ActiveSelf, run.Ui.TouchPad!.SceneObject.ActiveSelf, run.LivePopups));
        // A pause popup taken away with the layer gives game time back.
        if (popups == 0) Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("ShowSuccScreen")]
    [InlineData("ShowPausedScreen")]
    public void ASingletonPopupOpensOnceWhileItLivesAndAgainOnceDestroyed(string operation)
    {
        using var run = new GameRun();
        void Show() => typeof(UIManager).GetMethod(operation)!.Invoke(run.Ui, null);
        Show();
        Show();
        Assert.Equal(1, run.LivePopups);

        // Destroyed but not yet removed, the old popup must not block a new one; for the rest of
        // the frame the layer holds two children, one of them alive.
        run.Ui.Popup!.Transform.Children[0].SceneObject.Destroy();
        Show();
        Assert.Equal(1, run.LivePopups);
        Assert.Equal(2, run.Ui.Popup.Transform.Children.Count); // the destroyed one leaves at the end of the frame
        run.Host.Step();
        Assert.Single(run.Ui.Popup.Transform.Children);
    }

    [Fact]
    public void PopupsKeepTheirTemplateLayoutUnderThePopupLayer()
    {
        using var run = new GameRun();
        run.Ui.ShowPausedScreen();
        Engine.UI.RectTransform card = run.Find("Popup/PausedScreen/Card").GetComponent<Engine.UI.RectTransform>()!;
        Assert.Equal(new System.Numerics.Vector2(0f, 40f), card.AnchoredPosition);
        // The card's parent is the popup itself, so its grandparent has to be the layer.
        Assert.Equal(run.Ui.Popup!.Transform, card.Transform.Parent!.Parent);
    }
}
