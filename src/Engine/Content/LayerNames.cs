namespace Engine.Content;

/// <summary>The names of a content library's 32 layers; layer 0 is "Default", the others are named by the game at start-up.</summary>
public sealed class LayerNames
{
    private readonly string[] _names = CreateDefaults();

    /// <summary>Names layer <paramref name="layer"/>; an empty name clears it; a name may belong to one layer only.</summary>
    public void Define(int layer, string name)
    {
        Layers.Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        lock (_names)
        {
            int owner = Array.IndexOf(_names, name);
            if (name.Length > 0 && owner >= 0 && owner != layer)
                throw new ArgumentException($"Layer name '{name}' already belongs to layer {owner}.", nameof(name));
            _names[layer] = name;
        }
    }

    /// <summary>The number of the layer called <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (_names) return Array.IndexOf(_names, name);
    }

    /// <summary>The name of layer <paramref name="layer"/>; empty when unnamed or out of range.</summary>
    public string LayerToName(int layer)
    {
        if (layer is < 0 or >= Layers.Count) return "";
        lock (_names) return _names[layer];
    }

    /// <summary>A mask of the named layers; an unknown name is an error, since a silent zero would make every query miss.</summary>
    public int GetMask(params string[] names)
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

    private static string[] CreateDefaults()
    {
        var names = new string[Layers.Count];
        Array.Fill(names, "");
        names[0] = "Default";
        return names;
    }
}
