namespace Engine.Core;

/// <summary>The project's table of layer names for layers 0-31; layer 0 is "Default" until renamed.</summary>
public static class LayerNames
{
    private static readonly string?[] Names = new string?[32];
    private static readonly object Gate = new();

    static LayerNames() => Names[0] = "Default";

    /// <summary>Names layer <paramref name="layer"/>; a name moves if it was on another layer.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        lock (Gate)
        {
            int old = Array.IndexOf(Names, name);
            if (old >= 0) Names[old] = null;
            Names[layer] = name;
        }
    }

    /// <summary>The name of <paramref name="layer"/>, or null when it has none.</summary>
    public static string? NameOf(int layer) => layer is >= 0 and <= 31 ? Names[layer] : null;

    /// <summary>The layer named <paramref name="name"/> (case-sensitive), or -1 when no layer has that name.</summary>
    public static int NumberOf(string name)
    {
        lock (Gate) return Array.IndexOf(Names, name);
    }

    /// <summary>The 32-bit mask with the bits of the named layers set; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (string n in names)
            if (NumberOf(n) is int layer and >= 0) mask |= 1 << layer;
        return mask;
    }
}
