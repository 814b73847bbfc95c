/*
 * Plants a pipe, a folder or a device where a file is expected and checks that loading neither
 * hangs nor hides it. The first test covers the data folder, where the game must start on its
 * defaults; the second covers assets, where each loader must report the failure. Both load inside
 * PlantedEntry.WithinSeconds, since opening a pipe that has no writer blocks. The expected wording
 * comes from RegularFile.Describe, so messages and tests share one description of each kind.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Rendering;
using Game.Tests.UI;
using Platform;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>A named pipe, a folder or a device where the game expects a file: it is unreadable, named in a warning, and never blocks.</summary>
public sealed class NonRegularFileTests
{
    /// <summary>
    /// The flag decides where the planted entry must be afterwards: true means under a ".corrupt-"
    /// name with a regular file in its old place, false means still where it was planted.
    /// </summary>
    public static TheoryData<string, FileKind, bool> DataFiles => new()
    {
        // file, what stands there, whether the game rewrites the file (so the entry is moved aside for a fresh one)
        { PreferenceStore.FileName, FileKind.NamedPipe, true },
        { PreferenceStore.FileName, FileKind.Folder, true },
        { PreferenceStore.FileName, FileKind.Device, true },
        { PlatformServices.NotificationsFile, FileKind.NamedPipe, true },
        { PlatformServices.NotificationsFile, FileKind.Folder, true },
        { PlatformServices.AnalyticsLastFetchFile, FileKind.NamedPipe, true },
        { PlatformServices.AdsFile, FileKind.NamedPipe, false },
        { PlatformServices.AdsFile, FileKind.Device, false },
        { PlatformServices.RemoteConfigFile, FileKind.NamedPipe, false },
        { PlatformServices.AnalyticsRemoteFile, FileKind.NamedPipe, false },
        { AttributionKey.FileName, FileKind.NamedPipe, false },
    };

    [Theory]
    [MemberData(nameof(DataFiles))]
    public void TheGameStartsOnTheDefaultsAndNamesTheFile(string file, FileKind kind, bool rewritten)
    {
        using var log = new LogCapture();
        string folder = Directory.CreateTempSubdirectory("car-park-planted-").FullName;
        string path = Path.Combine(folder, file);
        PlantedEntry.WithinSeconds(30, folder, () =>
        {
            // The run is disposed inside the limit, so shutting down is timed too and is over
            // before the folder is examined.
            using var run = new GameRun(levelNum: null, dataFolder: folder, prepare: _ => PlantedEntry.Plant(path, kind));
            run.Host.StepSeconds(2f); // the remote answers, the reminder and the attribution start are through

            Assert.Equal(1, run.Play.CurrentLevel);
            Assert.True(GAWrapper.ShowAd);
        });

        Assert.True(log.Warned(file, RegularFile.Describe(kind)), $"no warning names {file}:\n{string.Join("\n", log.Warnings)}");
        Assert.Empty(log.Errors);
        if (rewritten)
        {
            Assert.Equal(FileKind.Regular, RegularFile.KindOf(path, followLinks: false));
            // GetFileSystemEntries, because the entry moved aside can itself be a folder, which
            // GetFiles would not list.
            string aside = Assert.Single(Directory.GetFileSystemEntries(folder, file + ".corrupt-*"));
            // A device is planted as a link, and links are not followed here: the link itself must
            // have been moved, not what it points to.
            Assert.Equal(kind == FileKind.Device ? FileKind.Link : kind, RegularFile.KindOf(aside, followLinks: false));
        }
        else
        {
            // The game only reads these files, so the entry has to be left in place.
            Assert.Equal(kind == FileKind.Device ? FileKind.Link : kind, RegularFile.KindOf(path, followLinks: false));
        }
        Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string, FileKind> AssetFiles => new()
    {
        // Textures stay cached for the whole test run, by assets folder and name.
        { "Table/planted.json", FileKind.NamedPipe },
        { "Parts/Planted.json", FileKind.NamedPipe },
        { "Theme/Planted.json", FileKind.Folder },
        { "UI/planted.png", FileKind.NamedPipe },
        { "AudioClip/planted.wav", FileKind.NamedPipe },
    };

    [Theory]
    [MemberData(nameof(AssetFiles))]
    public void AnAssetThatIsNoRegularFileFailsToLoadWithAnErrorNamingIt(string file, FileKind kind)
    {
        using var log = new LogCapture();
        string assets = Directory.CreateTempSubdirectory("car-park-assets-").FullName;
        string path = Path.Combine(assets, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PlantedEntry.Plant(path, kind);
        var content = new ContentLibrary(assets);
        try
        {
            // Passing null strips the extension: "UI/planted.png" becomes "UI/planted", the form
            // LoadTemplate, Texture.Load and AudioClip.Load are given, while LoadText gets the
            // full name.
            string resource = Path.ChangeExtension(file, null);
            string? failure = null;
            PlantedEntry.WithinSeconds(10, Path.GetDirectoryName(path)!, () =>
            {
                switch (Path.GetExtension(file))
                {
                    // The guarded case comes before the plain ".json" one, which would otherwise
                    // take the Table files as well.
                    case ".json" when file.StartsWith("Table/", StringComparison.Ordinal):
                        failure = Assert.Throws<ContentException>(() => content.LoadText(file)).Message;
                        break;
                    case ".json":
                        failure = Assert.Throws<ContentException>(() => content.LoadTemplate(resource)).Message;
                        break;
                    case ".png":
                        // Textures and sounds do not throw: they return null and log an error, so
                        // failure stays null for them.
                        Assert.Null(Texture.Load(content, resource));
                        break;
                    case ".wav":
                        Assert.Null(AudioClip.Load(content, resource));
                        break;
                }
            });
            // Fills in the message for the loaders that returned null, and requires that they
            // logged exactly one error; a message from an exception is kept.
            failure ??= Assert.Single(log.Errors);
            Assert.Contains(file, failure);
            Assert.Contains(RegularFile.Describe(kind), failure);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }
}
