/*
 * Times HeadlessHost.Step over scenes of 1000 behaviours and prints frames per second. Run calls
 * the generic Measure once per behaviour type, and each call builds its own host, fills it, warms
 * it up and times one batch of frames.
 */
using System.Collections;
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Bench;

/// <summary>Frames per second of the headless frame loop with many idle or routine-running behaviours.</summary>
internal static class FrameLoopBench
{
    private sealed class Idle : Behaviour
    {
        protected override void OnFrame() { }
    }

    private sealed class Looping : Behaviour
    {
        protected override void OnFirstFrame() => StartRoutine(Loop());

        /// <summary>
        /// Yields null without end, so the routine is still live in the timed frames instead of
        /// finishing during warm-up.
        /// </summary>
        private static IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    public static void Run()
    {
        Log.ToStandardError = false;
        Console.WriteLine($"frame loop, 1000 idle behaviours: {Measure<Idle>():F0} frames/s");
        Console.WriteLine($"frame loop, 1000 behaviours each running one routine: {Measure<Looping>():F0} frames/s");
    }

    private static double Measure<T>() where T : Behaviour, new()
    {
        using var host = new HeadlessHost();
        // The objects are made after the host and never handed to it.
        for (int i = 0; i < 1000; i++) new SceneObject($"b{i}").AddComponent<T>();
        host.Step(200); // warm up
        const int frames = 5000;
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        return frames / watch.Elapsed.TotalSeconds;
    }
}
