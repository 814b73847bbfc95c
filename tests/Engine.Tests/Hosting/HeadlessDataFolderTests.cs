/*
 * Checks that disposing a headless host deletes the data folder it created but leaves one passed
 * in by the caller.
 */
using Engine.Hosting;
using TestSupport;
using Xunit;

namespace Engine.Tests.Hosting;

public sealed class HeadlessDataFolderTests
{
    [Fact]
    public void TheHostRemovesTheFolderItMadeAndLeavesAGivenOneWithItsFiles()
    {
        string made;
        using (var host = new HeadlessHost(tempFolderPrefix: "headless-own-"))
        {
            made = host.DataFolder;
            Assert.StartsWith("headless-own-", Path.GetFileName(made));
            // A file inside means the folder has to be removed together with its contents.
            File.WriteAllText(Path.Combine(made, "written.txt"), "x");
        }
        Assert.False(Directory.Exists(made));

        using var given = new TempFolder("headless-given-");
        using (var host = new HeadlessHost(given.Path)) File.WriteAllText(Path.Combine(host.DataFolder, "written.txt"), "x");
        // Read after the host is disposed but before the folder's own cleanup at the end of the
        // method.
        Assert.True(File.Exists(Path.Combine(given.Path, "written.txt")));
    }
}
