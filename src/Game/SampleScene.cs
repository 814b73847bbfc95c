/*
 * Fills the active scene with a camera, a light, simple solids, a line, a sprite lying on the
 * ground and a looping particle burst, so that each world renderer has something to draw. Build
 * makes everything in one pass and keeps no reference to it. Meshes go through Solid, while the
 * two pixel functions are handed to Texture.Generate as callbacks that work out a color from x and
 * y.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace CarParkPuzzle;

/// <summary>A small lot built in code that shows each kind of world drawing, until the game's own scenes exist.</summary>
internal static class SampleScene
{
    /// <summary>Builds the lot in the current runtime's active scene.</summary>
    public static void Build()
    {
        // The camera stands 16 up and 10.5 behind its target in z, so it looks down at about 57
        // degrees.
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColor = new Color(0.55f, 0.75f, 0.85f);
        camera.Transform.Position = new Vector3(0f, 16f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1.5f));

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Forward = new Vector3(0.4f, -1f, 0.6f);

        // Solids that stand on the ground at y = 0 have their center at half their height: the 0.6
        // high wall at 0.3, the 0.7 high cars at 0.35. Change both numbers together.
        Solid("Ground", Primitives.Plane(9f, 16f), new Color(0.36f, 0.38f, 0.4f), Vector3.Zero);
        Solid("Wall", Primitives.Box(new Vector3(9f, 0.6f, 0.4f)), new Color(0.85f, 0.85f, 0.8f), new Vector3(0f, 0.3f, 7.8f));
        Solid("Red Car", Primitives.Box(new Vector3(1.1f, 0.7f, 2f)), new Color(0.9f, 0.2f, 0.2f), new Vector3(-2.5f, 0.35f, -2f));
        Solid("Blue Car", Primitives.Box(new Vector3(1.1f, 0.7f, 2f)), new Color(0.2f, 0.4f, 0.95f), new Vector3(2.5f, 0.35f, 3f), 30f);
        Solid("Pole", Primitives.Cylinder(0.2f, 1.6f), new Color(1f, 0.6f, 0.1f), new Vector3(0f, 0.8f, 0.5f));
        Solid("Coin", Primitives.Sphere(0.45f), new Color(1f, 0.85f, 0.15f), new Vector3(1.2f, 0.6f, -4f));
        Solid("Glass", Primitives.Box(new Vector3(1.2f, 1.2f, 1.2f)), new Color(0.3f, 1f, 0.6f, 0.45f), new Vector3(0.4f, 0.6f, 5.8f));

        var route = new SceneObject("Route").AddComponent<LineRenderer>();
        route.Width = 0.25f;
        route.Color = new Color(0.9f, 0.2f, 0.2f);
        // The line starts just ahead of the red car, whose front is at z = -1, and ends at the
        // bay's center. Its height of 0.05 keeps it above the bay sprite at 0.02.
        route.SetPositions([new(-2.5f, 0.05f, -0.9f), new(-2.5f, 0.05f, 1f), new(-1f, 0.05f, 2.5f), new(0f, 0.05f, 5.5f)]);

        var bay = new SceneObject("Bay").AddComponent<SpriteRenderer>();
        bay.Sprite = Sprite.Create(Texture.Generate("Sample/Bay", 64, 96, BayPixel));
        // At 40 pixels per unit the 64 by 96 texture covers 1.6 by 2.4 units.
        bay.PixelsPerUnit = 40f;
        bay.Color = new Color(0.9f, 0.2f, 0.2f);
        bay.Transform.Position = new Vector3(0f, 0.02f, 5.5f);
        // Turned 90 degrees about X, the sprite lies flat; its y of 0.02 keeps it out of the
        // ground's own plane.
        bay.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        var burst = new SceneObject("Burst").AddComponent<ParticleSystem>();
        burst.Transform.Position = new Vector3(2.5f, 0.8f, -3.5f);
        burst.Loop = true;
        burst.Burst = 40;
        burst.Rate = 0f;
        burst.Duration = 1.2f;
        burst.Lifetime = 1.1f;
        burst.Speed = 4f;
        burst.Gravity = 0.6f;
        burst.Spread = 60f;
        burst.Size = 0.22f;
        burst.StartColor = new Color(1f, 0.9f, 0.3f);
        burst.Space = SimulationSpace.World;
        burst.Material.Texture = Texture.Generate("Sample/Dot", 16, 16, DotPixel);
    }

    /// <summary>
    /// Each call creates its own material, so recoloring one solid leaves the others alone. The yaw
    /// is in degrees about the vertical axis.
    /// </summary>
    private static void Solid(string name, Mesh mesh, Color color, Vector3 position, float yaw = 0f)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(color) { Name = name };
        renderer.Transform.Position = position;
        renderer.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    // A soft round particle.
    private static Color DotPixel(int x, int y) =>
        Color.White.WithAlpha(Math.Clamp(1f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(8f, 8f)) / 8f, 0f, 1f));

    // A parking bay: a white frame open at the top, clear inside.
    private static Color BayPixel(int x, int y) =>
        x < 5 || x >= 59 || y >= 91 ? Color.White : y < 12 && (x / 8) % 2 == 0 ? Color.White.WithAlpha(0.5f) : Color.Clear;
}
