using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Content;

/// <summary>Reads a catalogue asset (a JSON array of records) and names the file when it is missing or malformed.</summary>
internal static class CatalogueReader
{
    /// <summary>The records of the JSON array at <paramref name="resourcePath"/>, as <paramref name="list"/> (from <see cref="CatalogueJson"/>) reads them.</summary>
    public static List<T> ReadList<T>(string resourcePath, JsonTypeInfo<List<T>> list)
    {
        string text;
        try
        {
            text = Resources.LoadText(resourcePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or ContentException)
        {
            throw new InvalidDataException($"Catalogue '{resourcePath}' could not be read: {e.Message}", e);
        }
        try
        {
            return JsonSerializer.Deserialize(text, list)
                ?? throw new InvalidDataException($"Catalogue '{resourcePath}' holds null instead of a list.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Catalogue '{resourcePath}' is malformed at {e.Path} (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }
}
