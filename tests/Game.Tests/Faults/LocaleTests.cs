/*
 * Runs the built game as a child process under locales whose default calendar is not Gregorian,
 * then reads back the dates in its log, in the name of the profile kept aside and in its event
 * log. A Thai Buddhist year runs 543 ahead, so 2024 would show as 2567 and miss the expected
 * years. A separate process lets the locale come from the environment without touching the culture
 * of the test run.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Content;
using Platform;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Players whose culture has another calendar: what the game writes for tools to read stays Gregorian and invariant.</summary>
public sealed partial class LocaleTests
{
    [Theory]
    [InlineData("th_TH")]
    [InlineData("ar_SA")]
    [InlineData("fa_IR")]
    public void TheLogStampsAndTheDataFilesAreTheSameInEveryCulture(string locale)
    {
        string data = Directory.CreateTempSubdirectory("car-park-data-").FullName;
        // A damaged entry, so the profile as read is kept aside under a dated name.
        File.WriteAllText(Path.Combine(data, PreferenceStore.FileName), """{ "LevelNum": { "int": 7 }, "Volume": { "float": "0.5" }, "Points": 34 }""");
        // The local and the UTC year differ for some hours around New Year, so either is accepted.
        int[] years = [DateTime.Now.Year, DateTime.UtcNow.Year];
        GameProcess run = GameProcess.Run(["--headless", "--frames", "120", "--data-dir", data],
            new Dictionary<string, string?> { ["LANG"] = $"{locale}.UTF-8", ["LC_ALL"] = $"{locale}.UTF-8" });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Err}");
        // Record() accepts any stamp, so a wrongly formatted one is kept here and fails the strict
        // pattern below instead of being filtered out.
        string[] records = File.ReadAllLines(Path.Combine(data, "game.log")).Where(l => Record().IsMatch(l)).ToArray();
        // Assert.All passes on an empty list, so this has to come first.
        Assert.NotEmpty(records);
        Assert.All(records, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[", line));
        Assert.All(records, line => Assert.Contains(int.Parse(line[..4], CultureInfo.InvariantCulture), years));

        string aside = Path.GetFileName(Assert.Single(Directory.GetFiles(data, "prefs.json.corrupt-*")));
        Match stamp = Regex.Match(aside, @"^prefs\.json\.corrupt-(\d{4})\d{4}-\d{6}-\d{3}$");
        Assert.True(stamp.Success, aside);
        // In .NET \d also matches digits of other scripts; int.Parse takes only 0 to 9, so a year
        // in Arabic digits fails here.
        Assert.Contains(int.Parse(stamp.Groups[1].Value, CultureInfo.InvariantCulture), years);
        Assert.Equal(0.5f, new PreferenceStore(Path.Combine(data, PreferenceStore.FileName)).GetFloat("Volume"));
        foreach (string line in File.ReadLines(Path.Combine(data, PlatformServices.EventLogFile)))
        {
            string time = JsonDocument.Parse(line).RootElement.GetProperty("time").GetString()!;
            Assert.Contains(DateTimeOffset.Parse(time, CultureInfo.InvariantCulture).Year, years);
        }
        Directory.Delete(data, recursive: true);
    }

    // The first line of a log record, whatever its stamp is written in.
    [GeneratedRegex(@"^\S+ \S+ \[(info|warning|error)\] ")]
    private static partial Regex Record();
}
