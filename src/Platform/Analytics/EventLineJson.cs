using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Analytics;

/// <summary>
/// The serialisation metadata of the event log's lines, generated at build time, with the field values the stand-ins
/// record; a reflection-built serialiser would cost the first event line tens of milliseconds. Metadata only, so that
/// values of other types reach the reflection fallback the sink adds.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(EventRecord))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
internal sealed partial class EventLineJson : JsonSerializerContext;
