using System.Text.Json;

namespace AssetGen.Sprites;

/// <summary>The entries of the skin catalogue that the art depends on: id, car model and icon name.</summary>
internal sealed record SkinCatalogue(IReadOnlyList<SkinCatalogue.Entry> Entries)
{
    public sealed record Entry(int SkinId, string Prefab, string Icon);

    public static SkinCatalogue Load(string file)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
        var entries = doc.RootElement.EnumerateArray()
            .Select(e => new Entry(e.GetProperty("SkinId").GetInt32(), e.GetProperty("Prefab").GetString()!, e.GetProperty("Icon").GetString()!))
            .ToList();
        return new SkinCatalogue(entries);
    }
}
