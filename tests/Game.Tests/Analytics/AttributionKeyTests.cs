/*
 * Checks which attribution key TenjinScript connects with, and that the key does not leak into the
 * logs. Each case sets the environment variable and the key file, adds the component, steps one
 * frame and inspects the recorded connect event.
 */
using Engine.Core;
using Platform;
using Platform.Analytics;
using Xunit;

namespace Game.Tests.Analytics;

public sealed class AttributionKeyTests
{
    private const string FileKey = "FILEKEY0123456789ABCDEFGHIJKLMNO";
    private const string EnvironmentKey = "ENVKEY0123456789ABCDEFGHIJKLMNOP";

    /// <summary>
    /// A usable environment key beats the file, and only the first line of the file counts,
    /// trimmed. A malformed environment key gives the default with a warning and does not fall back
    /// to the valid file. An empty file warns, a missing one does not.
    /// </summary>
    [Theory]
    [InlineData(null, null, AttributionKey.Default, false)]
    [InlineData(null, FileKey + "\n", FileKey, false)]
    [InlineData(null, "  " + FileKey + "  \nsecond line", FileKey, false)]
    [InlineData(EnvironmentKey, FileKey, EnvironmentKey, false)]
    [InlineData(null, "my-secret-key", AttributionKey.Default, true)]
    [InlineData("envkey0123456789abcdefghijklmnop", FileKey, AttributionKey.Default, true)]
    [InlineData(null, "", AttributionKey.Default, true)]
    public void TheConnectUsesTheSetKeyAndNeverShowsIt(string? environment, string? file, string expected, bool warns)
    {
        // The variable belongs to the whole process, so the old value is put back even when an
        // assertion fails.
        string? saved = Environment.GetEnvironmentVariable(AttributionKey.EnvironmentVariable);
        Environment.SetEnvironmentVariable(AttributionKey.EnvironmentVariable, environment);
        try
        {
            using var fixture = new AnalyticsFixture();
            if (file != null) File.WriteAllText(Path.Combine(fixture.Host.DataFolder, AttributionKey.FileName), file);
            new SceneObject("TenjinScript").AddComponent<TenjinScript>();
            fixture.Host.Step();

            EventRecord connect = Assert.Single(fixture.Events.Records, r => r.Sdk == "attribution" && r.Kind == "connect");
            // The event carries a fingerprint, so it is compared with that of the expected key.
            Assert.Equal(fixture.Services.Attribution.GetInstance(expected).KeyFingerprint, connect.Fields["key"]);
            Assert.Equal(warns, fixture.LogLines.Any(l => l.StartsWith("Warning:")));

            string eventFile = File.ReadAllText(Path.Combine(fixture.Host.DataFolder, PlatformServices.EventLogFile));
            // Empty texts are left out because every string contains the empty one, which would
            // fail the checks below.
            foreach (string secret in new[] { expected, file?.Trim(), environment }.OfType<string>().Where(s => s.Length > 0))
            {
                Assert.DoesNotContain(secret, eventFile);
                Assert.DoesNotContain(fixture.LogLines, l => l.Contains(secret));
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable(AttributionKey.EnvironmentVariable, saved);
        }
    }
}
