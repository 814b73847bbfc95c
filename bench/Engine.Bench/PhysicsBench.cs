/*
 * Measures how long a host step takes in a fixed scene of colliders. Run creates the host, has
 * Build fill the scene, steps it untimed, then times each step on its own so that the median and
 * the 90th percentile can be read from the sorted samples. Driver moves its car from
 * OnPhysicsStep, at the radius where the blocks start, so driving is part of the measured cost.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Bench;

/// <summary>Median cost of one physics step with 10 cars driving among 50 static walls and 20 pushable blocks.</summary>
internal static class PhysicsBench
{
    private sealed class Driver : Behaviour
    {
        public float Phase;

        // Cars are teleported along a circle each step, as the route drive does.
        protected override void OnPhysicsStep()
        {
            // 0.02 radians at radius 12 is an arc of 0.24 units, so a lap takes about 314 physics
            // steps.
            Phase += 0.02f;
            Transform.Position = new Vector3(MathF.Cos(Phase) * 12f, Transform.Position.Y, MathF.Sin(Phase) * 12f);
            // The derivative of the position above, so the car faces along the circle in the
            // direction it moves.
            Transform.Forward = new Vector3(-MathF.Sin(Phase), 0f, MathF.Cos(Phase));
        }
    }

    public static void Run()
    {
        Log.ToStandardError = false;
        // A frame as long as the fixed step lets one sample stand for one physics step.
        using var host = new HeadlessHost { FrameTime = Clock.FixedStep };
        Build();
        host.Step(100); // warm up and let the blocks settle
        const int steps = 2000;
        var samples = new double[steps];
        for (int i = 0; i < steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(samples);
        // With 2000 samples in ascending order these are indexes 1000 and 1800; multiplying by 9
        // before dividing keeps the integer arithmetic exact.
        Console.WriteLine($"physics, 10 cars among 50 walls and 20 blocks: {samples[steps / 2]:F0} us per step (median), {samples[steps * 9 / 10]:F0} us (90th percentile)");
    }

    private static void Build()
    {
        var ground = new SceneObject("ground");
        // Half the height of 1 below zero, which puts the top face at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        for (int i = 0; i < 50; i++)
        {
            var wall = new SceneObject($"wall{i}");
            float angle = i * MathF.Tau / 50f;
            // Even walls stand at radius 8 and odd ones at 16, leaving the ring at 12 between them
            // for cars and blocks.
            wall.Transform.Position = new Vector3(MathF.Cos(angle) * (i % 2 == 0 ? 8f : 16f), 0.5f, MathF.Sin(angle) * (i % 2 == 0 ? 8f : 16f));
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1f, 1.5f);
        }
        for (int i = 0; i < 20; i++)
        {
            var block = new SceneObject($"block{i}");
            float angle = i * MathF.Tau / 20f + 0.1f;
            // The bottom face starts at 0.5 - 0.4 = 0.1 above the ground, a gap the warm-up steps
            // give the block time to fall through.
            block.Transform.Position = new Vector3(MathF.Cos(angle) * 12f, 0.5f, MathF.Sin(angle) * 12f);
            block.AddComponent<RigidBody>();
            block.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        }
        for (int i = 0; i < 10; i++)
        {
            var car = new SceneObject($"car{i}");
            // The cars all start at the origin; Driver puts them on the circle at its first
            // physics step and keeps only this Y.
            car.Transform.Position = new Vector3(0, 0.02f, 0);
            car.AddComponent<RigidBody>().AllowedMotion = MotionAxes.Linear | MotionAxes.AngularY;
            var shell = new SceneObject("shell", car.Transform);
            shell.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            shell.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.8f, 2f);
            // Phases are a tenth of a turn apart, so the cars spread evenly round the circle.
            car.AddComponent<Driver>().Phase = i * MathF.Tau / 10f;
        }
    }
}
