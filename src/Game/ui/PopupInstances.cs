/// <summary>
/// The class-wide <c>Instance</c> of every popup type in use: each type adds itself when it is first used, so a reset
/// forgets every popup without a list of the popup types to keep up.
/// </summary>
internal static class PopupInstances
{
    private static readonly List<Action> Forgets = new();

    /// <summary>Adds a popup type's way of forgetting its instance.</summary>
    public static void Track(Action forget) => Forgets.Add(forget);

    /// <summary>Forgets the instance of every popup type used so far; the others have none.</summary>
    public static void ForgetAll()
    {
        foreach (Action forget in Forgets) forget();
    }
}
