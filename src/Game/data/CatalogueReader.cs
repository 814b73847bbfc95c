using System.Text.Json;
using Engine.Content;

/// <summary>Reads a catalogue asset (a JSON array of records) and names the file when it is missing or malformed.</summary>
internal static class CatalogueReader
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The records of the JSON array at <paramref name="resourcePath"/>.</summary>
    public static List<T> ReadList<T>(string resourcePath)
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
            return JsonSerializer.Deserialize<List<T>>(text, Options)
                ?? throw new InvalidDataException($"Catalogue '{resourcePath}' holds null instead of a list.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Catalogue '{resourcePath}' is malformed at {e.Path} (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }
}
