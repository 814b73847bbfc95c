/*
 * Checks that a left click too short for frame polling still arrives as a press and then a
 * release. The test opens the raw button reader, injects clicks with xdotool and drains the reader
 * into a list, skipping where the reader or the tool is unavailable.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Hosting;
using TestSupport;
using Xunit;

namespace Engine.Tests.Hosting;

[Collection(DisplayCollection.Name)]
public sealed class XInputButtonsTests
{
    [Fact]
    public void AClickShorterThanAFrameArrivesAsAPressThenARelease()
    {
        Display.Require("the raw button test");
        using XInputButtons? buttons = XInputButtons.Open(out string whyNot);
        if (buttons == null) Assert.Skip($"No raw button events here: {whyNot}.");
        var states = new List<bool>();
        // Discards changes that were pending before the injected clicks.
        buttons.Drain(states);
        states.Clear();

        // Far in the corner, away from any window another test may have open on this display; the right clicks around
        // the left one must not count.
        if (!Xdotool("mousemove 100000 100000 click 3 mousedown 1 mouseup 1 click 3")) Assert.Skip("xdotool is not installed.");
        var waited = Stopwatch.StartNew();
        while (states.Count < 2 && waited.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(10);
            buttons.Drain(states);
        }
        // The wait ends at two states, so this last drain catches surplus ones, such as from the
        // second right click.
        Thread.Sleep(100);
        buttons.Drain(states);

        Assert.Equal([true, false], states);
    }

    private static bool Xdotool(string arguments)
    {
        try
        {
            (int exitCode, _, string errors) = ChildProcess.Run(new ProcessStartInfo("xdotool", arguments), TimeSpan.FromSeconds(30));
            Assert.True(exitCode == 0, errors);
            return true;
        }
        catch (Win32Exception)
        {
            // The program could not be started, so the caller skips; a nonzero exit code fails the
            // test instead.
            return false;
        }
    }
}
