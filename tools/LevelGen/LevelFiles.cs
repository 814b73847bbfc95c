/*
 * Turns the table in Levels into files: each factory runs once, its template and solution are
 * saved under a number taken from its position, and the names gathered on the way are spliced into
 * the main scene. Old level files go first, so a shortened table leaves no leftovers. The scene
 * comes last and must already hold a level list to replace.
 */
using System.Text.RegularExpressions;

namespace LevelGen;

/// <summary>Writes the level set, each level's solution and the main scene's level list.</summary>
internal static class LevelFiles
{
    /// <summary>Replaces every Level_N file under levels/ and the level list of Scenes/Main.json; returns one row a level.</summary>
    public static IReadOnlyList<string> Write(string assets)
    {
        string folder = Path.Combine(assets, "levels");
        Directory.CreateDirectory(folder);
        // The pattern matches Level_3.solution.json as well as Level_3.json, so old solutions go
        // with their levels.
        foreach (string old in Directory.GetFiles(folder, "Level_*.json"))
        {
            File.Delete(old);
        }
        var names = new List<string>();
        var rows = new List<string>();
        for (int i = 0; i < Levels.All.Count; i++)
        {
            (string id, Func<Level> make) = Levels.All[i];
            Level level = make();
            string name = $"Level_{i + 1}";
            names.Add(name);
            File.WriteAllText(Path.Combine(folder, name + ".json"), JsonText.Of(level.Template(name)));
            var solution = new JsonMap { { "idea", level.Idea }, { "solution", level.Solution } };
            if (level.Wrong.Count > 0)
            {
                solution.Add("wrong", level.Wrong);
            }
            File.WriteAllText(Path.Combine(folder, name + ".solution.json"), JsonText.Of(solution));
            rows.Add($"{name}\t{id}\t{level.Idea}");
        }
        WriteLevelList(Path.Combine(assets, "Scenes", "Main.json"), names);
        return rows;
    }

    private static void WriteLevelList(string scene, List<string> names)
    {
        string listed = string.Join(",\n", names.Select(n => $"                \"{n}\""));
        int matches = 0;
        // The match runs to the first closing bracket, so a list written here is found again on
        // the next run.
        string text = Regex.Replace(File.ReadAllText(scene), @"(""_levelNames"": \[)[^\]]*(\])", m =>
        {
            matches++;
            return m.Groups[1].Value + "\n" + listed + "\n              " + m.Groups[2].Value;
        });
        // Checked before the scene is saved: a wrong count leaves it untouched, though the level
        // files are already replaced.
        if (matches != 1)
        {
            throw new InvalidDataException($"{scene} should hold one _levelNames list, not {matches}.");
        }
        File.WriteAllText(scene, text);
    }
}
