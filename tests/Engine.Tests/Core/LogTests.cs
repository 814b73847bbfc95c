/*
 * Logs one line under a foreign culture and checks that its time stamp, numbers and dates come out
 * in invariant form.
 */
using System.Globalization;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

[Collection(LogFileCollection.Name)]
public sealed class LogTests
{
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("de-DE")]
    public void LinesAreWrittenInTheInvariantCultureWhateverThePlayersIs(string culture)
    {
        string folder = Directory.CreateTempSubdirectory("log-culture-").FullName;
        string file = Path.Combine(folder, "game.log");
        CultureInfo was = CultureInfo.CurrentCulture;
        // The year is taken before and after logging, so a run that crosses New Year still passes.
        int[] years = [DateTime.Now.Year];
        Log.ToStandardError = false;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Log.OpenFile(file);
            // Under de-DE 0.5 would read "0,5", and under th-TH the Buddhist calendar would turn
            // 2026 into 2569.
            Log.Info($"{0.5f} s, {-3} cars, {new DateTime(2026, 3, 4, 5, 6, 7):yyyy-MM-dd}");
        }
        finally
        {
            Log.CloseFile();
            CultureInfo.CurrentCulture = was;
        }
        years = [.. years, DateTime.Now.Year];

        string line = Assert.Single(File.ReadAllLines(file));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[info\] 0\.5 s, -3 cars, 2026-03-04$", line);
        // A Buddhist year also has four digits and would pass the pattern, so the stamp's year is
        // checked by value.
        Assert.Contains(int.Parse(line[..4], CultureInfo.InvariantCulture), years);
        Directory.Delete(folder, recursive: true);
    }
}
