using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Ads;
using Platform.Analytics;
using Platform.Notifications;
using Platform.RemoteConfig;

namespace Platform;

/// <summary>
/// The serialisation code of the stand-ins' data files, generated at build time: camelCase members, enums by name,
/// comments and trailing commas allowed, keys read case-sensitively, as they are written (a case-variant key is an
/// unknown one, never a second copy of a value). Reflection-built serialisers would cost the start tens of
/// milliseconds. The files' members are settable, not init-only: generated code hands an init-only member that a file
/// leaves out its type's zero, not the default it was declared with.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true, UseStringEnumConverter = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(RemoteConfigFile))]
[JsonSerializable(typeof(RemoteValuesFile))]
[JsonSerializable(typeof(LastFetchedValues))]
[JsonSerializable(typeof(NotificationsFile))]
[JsonSerializable(typeof(bool[]))]
internal sealed partial class DataFileJson : JsonSerializerContext;
