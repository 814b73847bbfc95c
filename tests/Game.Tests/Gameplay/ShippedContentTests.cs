/*
 * Fails on anything logged at error level while shipped templates are instantiated and shipped
 * levels are played. Templates() turns the JSON files on disk into theory rows, and each row gets
 * its own headless host, while the second test goes through the levels in one main scene. Both
 * tests hook the static Log.Written event and must unhook in finally, or later tests would still
 * write into their lists.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class ShippedContentTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// A file "X.json" in "levels" gives the row "levels/X". Sorting keeps the rows in a stable
    /// order, and subfolders are not searched.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (string folder in new[] { "Parts", "Theme", "Effects", "levels", "cars" })
            foreach (string file in Directory.GetFiles(Path.Combine(Assets, folder), "*.json").Order())
                if (!file.EndsWith(".solution.json")) // a level's solution is data for the tests, not a template
                    data.Add(folder + "/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryGameplayTemplateInstantiatesWithoutErrors(string path)
    {
        using var host = new HeadlessHost(content: ContentLibrary.Shared);
        CarParkPuzzle.GameStartup.RegisterComponents();
        var errors = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        // Hooked before the load, so errors from loading and instantiating count as well as those
        // from stepping.
        Log.Written += Record;
        try
        {
            SceneObject copy = Template.Load(path).Instantiate();
            // A level starts only after the controller's assembly, which the main-scene test covers.
            if (!path.StartsWith("levels/")) host.Step(3);
            // An effect may be gone after three frames; any other template must still be alive.
            Assert.True(copy.IsAlive || path.StartsWith("Effects/"));
        }
        finally
        {
            Log.Written -= Record;
        }
        Assert.Empty(errors);
    }

    [Fact]
    public void TheMainSceneAndEveryShippedLevelPlayWithoutErrors()
    {
        var errors = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        Log.Written += Record;
        try
        {
            // Built and disposed inside the try, so errors from start-up and teardown are recorded
            // too.
            using var run = new MainSceneFixture();
            int count = run.Play.Manager!._levelBundle!._levelNames.Length;
            Assert.True(count >= 40, "the bundle lists the whole level set");
            Assert.True(Qorn.Game.LevelManager.StageList!.Count >= count, "every level has a stage row");
            for (int level = 1; level <= count; level++)
            {
                // Levels count from 1. The number is set before Restart, and the name check below
                // proves that this level came up.
                Qorn.Game.User.LevelNum = level;
                run.Play.Restart();
                run.Host.Step(3);
                Assert.Equal($"Level_{level}", run.Level.Name);
                Assert.Equal(run.Level.Vehicles.Count, run.Level.StartLines.Count);
                Assert.NotEmpty(run.Level.Goals);
            }
        }
        finally
        {
            Log.Written -= Record;
        }
        Assert.Empty(errors);
    }
}
