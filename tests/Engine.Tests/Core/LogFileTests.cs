/*
 * Checks that the open log file tolerates another writer, by appending a foreign line between two
 * logged ones and reading all three back in order.
 */
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

[Collection(LogFileCollection.Name)]
public sealed class LogFileTests
{
    [Fact]
    public void LinesAppendedMeanwhileByAnotherWriterAreKept()
    {
        string folder = Directory.CreateTempSubdirectory("car-park-log-").FullName;
        string path = Path.Combine(folder, "game.log");
        // The setting is static, so its old value is kept and put back in the finally block.
        bool toStandardError = Log.ToStandardError;
        Log.ToStandardError = false;
        try
        {
            Log.OpenFile(path);
            Log.Info("first");
            // Another copy of the game, or anything else appending to the file.
            File.AppendAllText(path, "from elsewhere\n");
            Log.Info("second");
            Log.CloseFile();

            string[] lines = File.ReadAllLines(path);
            // A log writing at its own remembered position would overwrite the foreign line.
            Assert.Equal(3, lines.Length);
            Assert.EndsWith("[info] first", lines[0]);
            Assert.Equal("from elsewhere", lines[1]);
            Assert.EndsWith("[info] second", lines[2]);
        }
        finally
        {
            // Repeats the close for the case where something above threw before reaching it.
            Log.CloseFile();
            Log.ToStandardError = toStandardError;
            Directory.Delete(folder, recursive: true);
        }
    }
}
