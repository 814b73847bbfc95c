/*
 * Checks how Resources reads and caches text and which paths it refuses, with a new temporary
 * assets folder for each test.
 */
using Engine.Content;
using Xunit;

namespace Engine.Tests.Content;

public sealed class ResourceTests : IDisposable
{
    private readonly AssetFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void TextIsReadByItsFullNameAndCachedUntilCleared()
    {
        string file = _assets.Write("Table/level.0.json", "[1]");
        Assert.Equal("[1]", Resources.LoadText("Table/level.0.json"));
        // Changes the text behind the cache, so the old "[1]" must come back until the cache is
        // cleared.
        File.WriteAllText(file, "[2]");
        Assert.Equal("[1]", Resources.LoadText("Table/level.0.json"));
        Resources.ClearCache();
        Assert.Equal("[2]", Resources.LoadText("Table/level.0.json"));
        Assert.Throws<ContentException>(() => Resources.LoadText("Table/level.0")); // the extension is part of a text path
        Assert.Throws<ContentException>(() => Resources.LoadText("table/level.0.json")); // case-sensitive
    }

    [Fact]
    public void PathsLeavingTheAssetsFolderAreRefused()
    {
        string outside = Directory.CreateTempSubdirectory("outside-").FullName;
        File.WriteAllText(Path.Combine(outside, "secret.json"), "{}");
        // The link's own path lies inside the assets folder, so only following it to its target
        // shows that it leads out.
        Directory.CreateSymbolicLink(Path.Combine(_assets.Path, "Linked"), outside);
        try
        {
            // In turn: a climb at the start, a climb after a valid folder, an absolute path and a
            // link. They raise ArgumentException, unlike a missing file, which raises
            // ContentException.
            foreach (string path in new[] { "../secret.json", "Table/../../secret.json", outside + "/secret.json", "Linked/secret.json" })
                Assert.Throws<ArgumentException>(() => Resources.LoadText(path));
            Assert.Throws<ArgumentException>(() => Template.Load("Linked/secret"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }
}
