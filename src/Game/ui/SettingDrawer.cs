using Engine.Motion;

/// <summary>The open-and-close logic that the title screen and the settings menu share.</summary>
internal static class SettingDrawer
{
    /// <summary>Plays "Open" or "Close" unless a clip still runs, then flips the closed flag and marks the drawer busy.</summary>
    public static void Toggle(Animator? drawer, ref bool closed, ref bool busy)
    {
        if (busy) return;
        drawer?.Play(closed ? "Open" : "Close");
        closed = !closed;
        busy = true;
    }

    /// <summary>Jumps the drawer to the end of "Close" and marks it closed and idle.</summary>
    public static void Close(Animator? drawer, out bool closed, out bool busy)
    {
        // An inactive drawer cannot play; it comes back in its closed default state when shown again.
        if (drawer is { IsActiveAndEnabled: true }) drawer.Play("Close", 0, 1f);
        closed = true;
        busy = false;
    }
}
