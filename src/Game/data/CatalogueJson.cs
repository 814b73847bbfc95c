using System.Text.Json.Serialization;

/// <summary>The catalogues' deserialisation code, generated at build time: the rows' public fields by their names.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<StageInfo>))]
[JsonSerializable(typeof(List<CarSkinInfo>))]
internal sealed partial class CatalogueJson : JsonSerializerContext;
