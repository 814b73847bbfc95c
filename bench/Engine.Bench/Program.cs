using Engine.Bench;

// Each scenario prints its own figures; with no argument every scenario runs.
var scenarios = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frames"] = FrameLoopBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["instantiate"] = InstantiateBench.Run,
};

string[] chosen = args.Length > 0 ? args : scenarios.Keys.ToArray();
foreach (string name in chosen)
{
    if (!scenarios.TryGetValue(name, out Action? run))
    {
        Console.Error.WriteLine($"unknown scenario '{name}'; known: {string.Join(", ", scenarios.Keys)}");
        return 2;
    }
    run();
}
return 0;
