using Engine.Core;
using Xunit;

namespace Engine.Tests;

/// <summary>The engine's parts name only the parts below them, and the outside libraries only where they belong.</summary>
public sealed class LayerTests
{
    // Each part of the engine and the parts it may name; Hosting composes them all.
    private static readonly Dictionary<string, string[]> Below = new()
    {
        ["Engine.Core"] = [],
        ["Engine.Content"] = ["Engine.Core"],
        ["Engine.Physics"] = ["Engine.Core", "Engine.Content"],
        ["Engine.Rendering"] = ["Engine.Core", "Engine.Content"],
        ["Engine.Motion"] = ["Engine.Core", "Engine.Content"],
        ["Engine.Audio"] = ["Engine.Core", "Engine.Content"],
        ["Engine.UI"] = ["Engine.Core", "Engine.Content", "Engine.Rendering"],
        ["Engine.Hosting"] = ["Engine.Core", "Engine.Content", "Engine.Physics", "Engine.Rendering", "Engine.Motion", "Engine.Audio", "Engine.UI"],
    };

    // The one type of the base that names the other parts: the engine's own list of what content files may name.
    private static readonly Dictionary<string, string[]> Exceptions = new()
    {
        ["Engine.Content.EngineContent"] = ["Engine.Physics", "Engine.Rendering", "Engine.Motion", "Engine.Audio", "Engine.UI"],
    };

    // Raylib draws for Rendering, plays for Audio and holds the window for Hosting; Jitter simulates for Physics.
    private static readonly Dictionary<string, string[]> Libraries = new()
    {
        ["Raylib_cs"] = ["Engine.Rendering", "Engine.Audio", "Engine.Hosting"],
        ["Jitter2"] = ["Engine.Physics"],
    };

    [Fact]
    public void EachPartNamesOnlyThePartsBelowItAndTheLibrariesItsOwn()
    {
        var breaches = new SortedSet<string>(StringComparer.Ordinal);
        foreach ((Type from, Type to) in TypeReferences.Of(typeof(Runtime).Assembly))
        {
            if (from.Namespace is not { } part || to.Namespace is not { } named || part == named) continue;
            if (!Below.TryGetValue(part, out string[]? allowed)) breaches.Add($"{from.FullName} is in no known part of the engine");
            else if (Below.ContainsKey(named))
            {
                bool excepted = Exceptions.TryGetValue(from.FullName!, out string[]? extra) && extra.Contains(named);
                if (!allowed.Contains(named) && !excepted) breaches.Add($"{from.FullName} names {to.FullName}");
            }
            else if (Libraries.FirstOrDefault(l => named == l.Key || named.StartsWith(l.Key + ".", StringComparison.Ordinal)) is { Key: not null } library
                     && !library.Value.Contains(part))
                breaches.Add($"{from.FullName} names {to.FullName}");
        }
        Assert.True(breaches.Count == 0, "Edges the layers do not allow:\n" + string.Join("\n", breaches));
    }
}
