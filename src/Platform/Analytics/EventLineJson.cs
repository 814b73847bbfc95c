using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Analytics;

/// <summary>
/// The serialisation code of the event log's lines, generated at build time; a reflection-built serialiser would cost
/// the first event line tens of milliseconds. A record's field values must be of the types listed here.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(EventRecord))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
internal sealed partial class EventLineJson : JsonSerializerContext;
