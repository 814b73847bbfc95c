using Engine.Content;
using Xunit;

namespace Game.Tests.Content;

/// <summary>The committed levels, solutions, level list and car models are LevelGen's output, so its next run keeps every one.</summary>
public sealed class LevelSetTests
{
    [Fact]
    public void LevelGenWritesExactlyTheCommittedFiles()
    {
        string committed = AssetPaths.Root;
        DirectoryInfo fresh = Directory.CreateTempSubdirectory("levelgen-");
        try
        {
            foreach (string folder in new[] { "Scenes", "cars", "Parts" }) fresh.CreateSubdirectory(folder);
            // The level list is written into the main scene in place.
            File.Copy(Path.Combine(committed, "Scenes", "Main.json"), Path.Combine(fresh.FullName, "Scenes", "Main.json"));
            LevelGen.LevelSet.Write(fresh.FullName);

            List<string> differ = Directory.GetFiles(fresh.FullName, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(fresh.FullName, file))
                .Where(file => !File.Exists(Path.Combine(committed, file)) ||
                               File.ReadAllText(Path.Combine(committed, file)) != File.ReadAllText(Path.Combine(fresh.FullName, file)))
                .Order().ToList();
            Assert.True(differ.Count == 0,
                $"LevelGen writes these otherwise; change tools/LevelGen and run it rather than edit them: {string.Join(", ", differ)}");
        }
        finally
        {
            fresh.Delete(recursive: true);
        }
    }
}
