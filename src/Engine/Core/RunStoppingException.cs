namespace Engine.Core;

/// <summary>
/// A fault that leaves nothing sensible to run, such as a shipped file that does not load: thrown by a hook, a routine
/// or a posted action, it stops the run (<see cref="Runtime.StopOnContentError"/>) instead of being logged.
/// </summary>
public abstract class RunStoppingException(string message, Exception? inner) : Exception(message, inner);
