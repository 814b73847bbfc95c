namespace Platform.Android;

/// <summary>A toast on screen: its text and the real time it disappears.</summary>
/// <param name="Text">The message.</param>
/// <param name="HideAt">Runtime real seconds at which it disappears.</param>
public sealed record ToastView(string Text, double HideAt);
