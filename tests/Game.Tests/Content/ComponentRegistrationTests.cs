/*
 * Registers the game's components, then walks the JSON files under the assets root and looks up
 * each component type name they mention. NamedTypes collects the names recursively, and the test
 * maps each name to the files using it, so that a failure can say where an unknown name occurs.
 * Registration has to come before the lookups.
 */
using System.Text.Json;
using Engine.Content;
using Xunit;

namespace Game.Tests.Content;

/// <summary>Every component type the shipped files name is one the game's start-up registers.</summary>
public sealed class ComponentRegistrationTests
{
    /// <summary>
    /// The parser's default options throw on comments and trailing commas, so files containing them
    /// could not be walked without these.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    [Fact]
    public void EveryComponentTypeNamedUnderAssetsIsRegistered()
    {
        CarParkPuzzle.GameStartup.RegisterComponents();
        // Ordinal sorting of names and files keeps the failure message in the same order from run
        // to run.
        var named = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(AssetPaths.Root, "*.json", SearchOption.AllDirectories))
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file), Lenient);
            foreach (string type in NamedTypes(doc.RootElement))
            {
                if (!named.TryGetValue(type, out SortedSet<string>? files)) named[type] = files = new SortedSet<string>(StringComparer.Ordinal);
                files.Add(Path.GetRelativePath(AssetPaths.Root, file));
            }
        }

        // The walk must reach the scenes, the screens, the levels and their overrides, or it proves nothing.
        Assert.Superset(new SortedSet<string> { "Launch", "UIManager", "Level", "Pole", "Velmora.Game.Manager", "CarSkinMaterial" }, named.Keys.ToHashSet());
        var unknown = new List<string>();
        // Unknown names are gathered before asserting, so a single failure reports them together,
        // with at most three files for each.
        foreach ((string type, SortedSet<string> files) in named)
            if (ComponentTypes.Find(type, out string? problem) == null)
                unknown.Add($"{type} ({problem}) in {string.Join(", ", files.Take(3))}");
        Assert.True(unknown.Count == 0, "not registered: " + string.Join("; ", unknown));
    }

    // The names a file gives component types: a component's "type", the last segment of an override's key, and the
    // "component" a reference picks.
    private static IEnumerable<string> NamedTypes(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement item in element.EnumerateArray())
                foreach (string type in NamedTypes(item))
                    yield return type;
            yield break;
        }
        if (element.ValueKind != JsonValueKind.Object) yield break;
        // There is no early exit after this block: an object may have components, overrides and a
        // reference at once, and its members are still walked below. Entries without a string type
        // are passed over.
        if (element.TryGetProperty("components", out JsonElement components) && components.ValueKind == JsonValueKind.Array)
            foreach (JsonElement component in components.EnumerateArray())
                if (component.ValueKind == JsonValueKind.Object && component.TryGetProperty("type", out JsonElement type) && type.ValueKind == JsonValueKind.String)
                    yield return type.GetString()!;
        // A key such as "Body/Glass/MeshRenderer" gives "MeshRenderer". With no slash, LastIndexOf
        // returns -1, the slice starts at 0 and the whole key is the name.
        if (element.TryGetProperty("overrides", out JsonElement overrides) && overrides.ValueKind == JsonValueKind.Object)
            foreach (JsonProperty target in overrides.EnumerateObject())
                yield return target.Name[(target.Name.LastIndexOf('/') + 1)..];
        if (element.TryGetProperty("ref", out _) && element.TryGetProperty("component", out JsonElement picked) && picked.ValueKind == JsonValueKind.String)
            yield return picked.GetString()!;
        // Descends into the members already examined above too, which is how nested objects are
        // reached. A name may come out more than once; the caller's sets absorb repeats.
        foreach (JsonProperty member in element.EnumerateObject())
            foreach (string type in NamedTypes(member.Value))
                yield return type;
    }
}
