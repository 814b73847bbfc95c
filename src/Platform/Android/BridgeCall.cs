namespace Platform.Android;

/// <summary>One call the game made into an Android class.</summary>
/// <param name="Class">The Android class called.</param>
/// <param name="Method">The method called.</param>
/// <param name="Arguments">The arguments as text, comma separated.</param>
public sealed record BridgeCall(string Class, string Method, string Arguments);
