/*
 * Checks how text and templates are read by path from an assets folder made for each test. One
 * test changes a file under the cache to tell cached text from fresh; the other tries paths that
 * lead outside.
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
        Assert.Equal("[1]", _assets.Content.LoadText("Table/level.0.json"));
        // Written straight to disk, so the next read can only return "[1]" if it comes from the
        // cache.
        File.WriteAllText(file, "[2]");
        Assert.Equal("[1]", _assets.Content.LoadText("Table/level.0.json"));
        _assets.Content.ClearCache();
        Assert.Equal("[2]", _assets.Content.LoadText("Table/level.0.json"));
        Assert.Throws<ContentException>(() => _assets.Content.LoadText("Table/level.0")); // the extension is part of a text path
        Assert.Throws<ContentException>(() => _assets.Content.LoadText("table/level.0.json")); // case-sensitive
    }

    [Fact]
    public void PathsLeavingTheAssetsFolderAreRefused()
    {
        string outside = Directory.CreateTempSubdirectory("outside-").FullName;
        File.WriteAllText(Path.Combine(outside, "secret.json"), "{}");
        // The link lies inside the assets folder, so "Linked/secret.json" leaves it only once the
        // link is followed.
        Directory.CreateSymbolicLink(Path.Combine(_assets.Path, "Linked"), outside);
        try
        {
            foreach (string path in new[] { "../secret.json", "Table/../../secret.json", outside + "/secret.json", "Linked/secret.json" })
                Assert.Throws<ArgumentException>(() => _assets.Content.LoadText(path));
            Assert.Throws<ArgumentException>(() => _assets.Content.LoadTemplate("Linked/secret"));
        }
        finally
        {
            // Disposing the test releases only _assets; this folder was made separately.
            Directory.Delete(outside, recursive: true);
        }
    }
}
