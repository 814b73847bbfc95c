namespace Engine.Core;

/// <summary>The project's table of 32 layer names; layer 0 is "Default", the others are named by the game at start-up.</summary>
public static class Layers
{
    /// <summary>The number of layers.</summary>
    public const int Count = 32;

    /// <summary>A mask with every layer set.</summary>
    public const int AllMask = ~0;

    private static readonly string[] Names = CreateDefaults();

    /// <summary>Names layer <paramref name="layer"/>; an empty name clears it; a name may belong to one layer only.</summary>
    public static void Define(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentNullException.ThrowIfNull(name);
        int owner = NameToLayer(name);
        if (name.Length > 0 && owner >= 0 && owner != layer)
            throw new ArgumentException($"Layer name '{name}' already belongs to layer {owner}.", nameof(name));
        lock (Names) Names[layer] = name;
    }

    /// <summary>The number of the layer called <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Names) return Array.IndexOf(Names, name);
    }

    /// <summary>The name of layer <paramref name="layer"/>; empty when unnamed or out of range.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= Count) return "";
        lock (Names) return Names[layer];
    }

    /// <summary>A mask of the named layers; an unknown name is an error, since a silent zero would make every query miss.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is called '{name}'.", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The mask bit of layer <paramref name="layer"/>.</summary>
    public static int Bit(int layer)
    {
        CheckLayer(layer);
        return 1 << layer;
    }

    /// <summary>Whether <paramref name="mask"/> includes layer <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }

    private static string[] CreateDefaults()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        return names;
    }
}
