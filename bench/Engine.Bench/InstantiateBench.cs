/*
 * Builds a temporary content folder of two JSON templates, loads the level through a headless host
 * and prints the median of repeated instantiations. The assets are written before the host gets
 * its content library, and the component type is registered before the template loads. Each copy
 * is destroyed and the host stepped outside the timed span, so a sample holds instantiation alone.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Bench;

/// <summary>Median time to instantiate a level template of 200 objects built from nested part instances.</summary>
internal static class InstantiateBench
{
    private sealed class Part : Behaviour
    {
        public float Speed { get; set; }
        public Vector3 Offset { get; set; }
        public Transform? Body { get; set; }
        public List<int>? Ids { get; set; }
    }

    public static void Run()
    {
        Log.ToStandardError = false;
        string assets = Directory.CreateTempSubdirectory("bench-assets-").FullName;
        try
        {
            WriteAssets(assets);
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder its content library was given.
            using var host = new HeadlessHost(content: new ContentLibrary(assets));
            ComponentTypes.Register<Part>();
            Template level = Template.Load("Levels/Bench");
            int objects = Count(level.Instantiate().Transform);

            var samples = new List<double>();
            for (int i = 0; i < 220; i++)
            {
                long start = Stopwatch.GetTimestamp();
                SceneObject copy = level.Instantiate();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i >= 20) samples.Add(ms); // the first copies warm up
                copy.Destroy();
                host.Step();
            }
            samples.Sort();
            // 220 turns less 20 for warm-up leave 200 samples, so index 100 is the upper of the
            // two middle values.
            Console.WriteLine($"instantiate a {objects}-object level template: median {samples[samples.Count / 2]:F3} ms");
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    private static void WriteAssets(string assets)
    {
        Directory.CreateDirectory(Path.Combine(assets, "Parts"));
        Directory.CreateDirectory(Path.Combine(assets, "Levels"));
        File.WriteAllText(Path.Combine(assets, "Parts/Car.json"), """
            { "name": "Car", "components": [ { "type": "Part", "fields": { "Speed": 1.5, "Offset": [0, 0, 2.5], "Body": { "ref": "Body" }, "Ids": [1, 2] } } ],
              "children": [ { "name": "Body", "scale": [1, 0.5, 2] }, { "name": "Marker", "position": [0, 0.1, 2.5] } ] }
            """);
        // Level root + ground + 66 cars of 3 objects each = 200 objects.
        var level = new StringBuilder("""{ "name": "Level", "children": [ { "name": "Ground" }""");
        // Lays the cars out eight to a row: car 13 gets x 5, z 1 and rotation 195, and its Speed
        // override of 13 replaces the part's 1.5.
        for (int i = 0; i < 66; i++)
            level.Append($$""", { "template": "Parts/Car", "name": "Car{{i}}", "position": [{{i % 8}}, 0, {{i / 8}}], "rotation": [0, {{i * 15}}, 0], "overrides": { "Part": { "Speed": {{i}} } } }""");
        level.Append("] }");
        File.WriteAllText(Path.Combine(assets, "Levels/Bench.json"), level.ToString());
    }

    /// <summary>
    /// A leaf sums no children and counts 1, so a car with its two children counts 3.
    /// </summary>
    private static int Count(Transform t) => 1 + t.Children.Sum(Count);
}
