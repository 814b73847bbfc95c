using System.Numerics;

namespace Engine.Core;

/// <summary>The current runtime's random generator (<see cref="Runtime.Random"/>), for code that draws numbers the way a game engine offers them.</summary>
public static class EngineRandom
{
    private static RandomGenerator Generator => Runtime.Current?.Random ?? throw new InvalidOperationException("No engine runtime is running.");

    /// <summary>The generator's full state; assign a saved one to replay a sequence.</summary>
    public static RandomState State
    {
        get => Generator.State;
        set => Generator.State = value;
    }

    /// <summary>Reseeds the generator.</summary>
    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Generator.Value;

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    /// <summary>An int in [<paramref name="min"/>, <paramref name="max"/>), or <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    /// <summary>A point inside the unit sphere, uniformly spread.</summary>
    public static Vector3 InsideUnitSphere => Generator.InsideUnitSphere;

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle => Generator.InsideUnitCircle;
}
