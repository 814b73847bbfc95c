namespace Engine.Hosting;

/// <summary>No window can be opened, such as when there is no display; the message says why.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
