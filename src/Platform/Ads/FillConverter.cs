/*
 * Lets a JSON fill be a lone boolean or an array, so callers handle only bool[].
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Ads;

/// <summary>Reads an ad unit's fill as either one boolean or a sequence of them.</summary>
internal sealed class FillConverter : JsonConverter<bool[]>
{
    /// <summary>
    /// A bare true gives [true]; an empty array stays empty, and other tokens such as numbers
    /// throw.
    /// </summary>
    public override bool[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.True => [true],
        JsonTokenType.False => [false],
        JsonTokenType.StartArray => JsonSerializer.Deserialize(ref reader, DataFileJson.Default.BooleanArray) ?? [],
        _ => throw new JsonException("fill must be true, false or an array of them"),
    };

    /// <summary>
    /// The short form is not kept: a fill read from true is written as [true].
    /// </summary>
    public override void Write(Utf8JsonWriter writer, bool[] value, JsonSerializerOptions options) => JsonSerializer.Serialize(writer, value, DataFileJson.Default.BooleanArray);
}
