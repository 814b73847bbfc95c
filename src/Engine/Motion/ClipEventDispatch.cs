/*
 * Turns a clip event's function name into reflection calls on the behaviours of one object. Fire
 * asks Find for a method per behaviour type, then picks the event field that fits its parameter.
 * Find's answers stay in a static cache, so later events skip the type walk.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Motion;

/// <summary>Calls a clip event's method by name on every live behaviour of the animated object that has it.</summary>
internal static class ClipEventDispatch
{
    private static readonly Type[] Accepted = [typeof(int), typeof(float), typeof(string)];
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    internal static void Fire(SceneObject target, AnimationClip clip, ClipEvent e)
    {
        bool received = false;
        foreach (Behaviour b in target.GetComponents<Behaviour>())
        {
            MethodInfo? method = Find(b.GetType(), e.Function);
            if (method == null || !b.IsAlive) continue;
            received = true;
            // Find admits only an int, float or string parameter, so the last arm is the string
            // case; a type added to Accepted needs its own arm here.
            object?[]? args = method.GetParameters() switch
            {
                [] => null,
                [var p] when p.ParameterType == typeof(int) => [e.Int],
                [var p] when p.ParameterType == typeof(float) => [e.Float],
                _ => [e.String],
            };
            try { method.Invoke(b, args); }
            catch (TargetInvocationException ex) { target.Runtime.HookFailed(ex.InnerException ?? ex); }
        }
        if (!received)
            Log.Warning($"Animation clip '{clip.Name}' event '{e.Function}' at {e.Time} s has no receiver on '{target.Name}'.");
    }

    /// <summary>
    /// Misses are cached too, as null.
    /// </summary>
    private static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), key =>
    {
        // Walks from the most derived type up, one type at a time, so an override wins and private
        // methods of base classes are found as well.
        for (Type? t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.ContainsGenericParameters) continue;
                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && Accepted.Contains(ps[0].ParameterType))) return m;
            }
        return null;
    });
}
