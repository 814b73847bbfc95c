namespace Game.Bench;

/// <summary>The figures of a bench run, each with the goal it is held against, printed as one table.</summary>
internal sealed class ResultTable
{
    private readonly List<(string Figure, string Value, string Goal)> _rows = new();
    private readonly List<string> _notes = new();

    /// <summary>Adds a figure, printing it at once as well so that a long run shows progress.</summary>
    public void Add(string figure, string value, string goal = "")
    {
        _rows.Add((figure, value, goal));
        Console.WriteLine($"  {figure}: {value}");
    }

    /// <summary>Adds a line printed under the table.</summary>
    public void Note(string note)
    {
        _notes.Add(note);
        Console.WriteLine($"  ({note})");
    }

    public void Print()
    {
        int figure = Math.Max("figure".Length, _rows.Max(r => r.Figure.Length));
        int value = Math.Max("value".Length, _rows.Max(r => r.Value.Length));
        Console.WriteLine();
        Console.WriteLine($"| {"figure".PadRight(figure)} | {"value".PadRight(value)} | goal");
        Console.WriteLine($"|{new string('-', figure + 2)}|{new string('-', value + 2)}|------");
        foreach ((string f, string v, string g) in _rows) Console.WriteLine($"| {f.PadRight(figure)} | {v.PadRight(value)} | {g}");
        foreach (string note in _notes) Console.WriteLine($"  {note}");
    }
}
