using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Qorn;

/// <summary>Holds one instance of a plain class per held type; creates only when asked, never on demand.</summary>
public static class Singleton<T> where T : class
{
    private static T? _instance;

    /// <summary>The held instance, or null when none is held.</summary>
    public static T? Instance => _instance;

    /// <summary>Constructs a new T (its constructor may be non-public) and holds it in place of the previous one.</summary>
    public static void Create()
    {
        T created;
        try
        {
            created = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Callers see the constructor's own exception; the held instance stays as it was.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        _instance = created;
    }

    /// <summary>Forgets the held instance.</summary>
    public static void Destroy() => _instance = null;
}
