namespace Engine.Content;

/// <summary>
/// Layer numbers and masks, and the layer names of the current content library (<see cref="ContentLibrary.Current"/>):
/// layer 0 is "Default", the others are named by the game at start-up.
/// </summary>
public static class Layers
{
    /// <summary>The number of layers.</summary>
    public const int Count = 32;

    /// <summary>A mask with every layer set.</summary>
    public const int AllMask = ~0;

    /// <summary>Names layer <paramref name="layer"/>; an empty name clears it; a name may belong to one layer only.</summary>
    public static void Define(int layer, string name) => ContentLibrary.Current.Layers.Define(layer, name);

    /// <summary>The number of the layer called <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => ContentLibrary.Current.Layers.NameToLayer(name);

    /// <summary>The name of layer <paramref name="layer"/>; empty when unnamed or out of range.</summary>
    public static string LayerToName(int layer) => ContentLibrary.Current.Layers.LayerToName(layer);

    /// <summary>A mask of the named layers; an unknown name is an error, since a silent zero would make every query miss.</summary>
    public static int GetMask(params string[] names) => ContentLibrary.Current.Layers.GetMask(names);

    /// <summary>The mask bit of layer <paramref name="layer"/>.</summary>
    public static int Bit(int layer)
    {
        Check(layer);
        return 1 << layer;
    }

    /// <summary>Whether <paramref name="mask"/> includes layer <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;

    internal static void Check(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
