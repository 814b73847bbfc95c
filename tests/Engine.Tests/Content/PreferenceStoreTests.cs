/*
 * Checks what the preference store keeps in its JSON file and how it copes with failed writes and
 * damaged content. Each test has its own host, and the static Preferences calls work on that
 * host's store until another host is created. Results are confirmed by opening a second
 * PreferenceStore on the same file, which sees only what was written. Tests of bad content must
 * write the file and attach their log listener before the first Preferences call, since that call
 * reads the file and logs the warning.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Content;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with a
    /// fresh host and data folder.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the tests spell out the full name for
    /// file calls.
    /// </summary>
    private string File => Path.Combine(_host.DataFolder, "prefs.json");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ValuesRoundTripExactlyThroughTheFile()
    {
        // NaN and infinity have no JSON number form, and 1/3 shows any lost digit. Bits are
        // compared below because -0f equals 0f by value, so a lost sign would go unnoticed.
        float[] floats = [0.1f, float.Epsilon, float.MaxValue, -0f, 1f / 3f, float.NaN, float.NegativeInfinity];
        for (int i = 0; i < floats.Length; i++) Preferences.SetFloat($"f{i}", floats[i]);
        Preferences.SetInt("Coins", int.MinValue);
        Preferences.SetString("Name", "Zoë \"quoted\" \n line");
        Assert.True(Preferences.Save());

        var reread = new PreferenceStore(File);
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reread.GetFloat($"f{i}")));
        Assert.Equal(int.MinValue, reread.GetInt("Coins"));
        Assert.Equal("Zoë \"quoted\" \n line", reread.GetString("Name"));
    }

    [Fact]
    public void KeysCanBeTestedAndDeletedAndKindsDoNotMix()
    {
        Preferences.SetInt("Level", 3);
        Preferences.Save();
        Assert.True(Preferences.HasKey("Level"));
        // The key holds an int, so reading it as another kind gives the caller's fallback, not a
        // converted 3.
        Assert.Equal(-1f, Preferences.GetFloat("Level", -1f));
        Assert.Equal("none", Preferences.GetString("Level", "none"));
        Preferences.DeleteKey("Level");
        Assert.False(Preferences.HasKey("Level"));
        Assert.Equal(9, Preferences.GetInt("Level", 9));
        Preferences.Save();
        Assert.False(new PreferenceStore(File).HasKey("Level"));
    }

    [Fact]
    public void EachRuntimeHasItsOwnStore()
    {
        Preferences.SetInt("Coins", 5);
        // The new host becomes the one the static calls reach, so the 5 stored for the first host
        // is not seen here.
        using var other = new HeadlessHost();
        Assert.False(Preferences.HasKey("Coins"));
    }

    [Fact]
    public void AFailedWriteKeepsTheLastGoodFileAndIsTriedAgainAtTheNextSaveNotEveryFrame()
    {
        PreferenceStore store = Preferences.Of(_host.Runtime);
        store.SetInt("Coins", 10);
        store.Save();
        // Makes the write fail just before the new file would replace the old one, which is why 10
        // stays readable on disk.
        store.BeforeRename = () => throw new IOException("power cut");
        var errors = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        _host.Runtime.Logged += Listen;
        try
        {
            store.SetInt("Coins", 20);
            // Five frames give one error: a failed write is not repeated at each frame's end. The
            // file listing below also shows that no temporary file is left behind.
            _host.Step(5);
            Assert.Single(errors);
            Assert.Equal(20, store.GetInt("Coins")); // play goes on with the new value
            Assert.Equal(10, new PreferenceStore(File).GetInt("Coins"));
            Assert.Equal(["prefs.json"], Directory.GetFiles(_host.DataFolder, "prefs.json*").Select(Path.GetFileName));

            store.BeforeRename = null;
            // Nothing was set after the failure, so this writes 20 only because the store still
            // counts the failed change as unsaved.
            Assert.True(store.Save()); // as pause and shutdown do, with nothing changed since
        }
        finally { _host.Runtime.Logged -= Listen; }

        Assert.Single(errors);
        Assert.Equal(20, new PreferenceStore(File).GetInt("Coins"));
    }

    /// <summary>
    /// The rows are a truncated object, valid JSON whose root is an array, and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"Coins\": { \"int\": 5 ")]
    [InlineData("[1, 2]")]
    [InlineData("\u00ff\u00fe garbage")]
    public void ACorruptFileIsMovedAsideAndPlayStartsFromDefaults(string content)
    {
        System.IO.File.WriteAllText(File, content);
        var warnings = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        _host.Runtime.Logged += Listen;
        try { Assert.Equal(7, Preferences.GetInt("Coins", 7)); }
        finally { _host.Runtime.Logged -= Listen; }

        Assert.Single(warnings);
        string aside = Assert.Single(Directory.GetFiles(_host.DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal(content, System.IO.File.ReadAllText(aside));
        Preferences.SetInt("Coins", 1);
        Preferences.Save();
        Assert.Equal(1, new PreferenceStore(File).GetInt("Coins"));
    }

    /// <summary>
    /// The rows are a fractional int, an int given as text, two kinds in one entry, an unreadable
    /// float, an unknown kind, no kind, and a value that is not an object.
    /// </summary>
    [Theory]
    [InlineData("\"Coins\": { \"int\": 1.5 }")]
    [InlineData("\"Coins\": { \"int\": \"five\" }")]
    [InlineData("\"Coins\": { \"int\": 5, \"float\": \"1\" }")]
    [InlineData("\"Coins\": { \"float\": \"many\" }")]
    [InlineData("\"Coins\": { \"long\": 5 }")]
    [InlineData("\"Coins\": {}")]
    [InlineData("\"Coins\": 5")]
    public void ADamagedEntryCostsOnlyItselfAndTheFileAsReadIsKeptAsideBeforeTheFirstRewrite(string damaged)
    {
        // The damaged entry sits between two good ones, so the test also proves that reading goes
        // on after it.
        string content = "{ \"LevelNum\": { \"int\": 7 }, " + damaged + ", \"Name\": { \"string\": \"x\" } }";
        System.IO.File.WriteAllText(File, content);
        var warnings = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        _host.Runtime.Logged += Listen;
        try
        {
            Assert.Equal(7, Preferences.GetInt("LevelNum"));
            Assert.Equal("x", Preferences.GetString("Name"));
            Assert.False(Preferences.HasKey("Coins"));
            Assert.Contains("'Coins'", Assert.Single(warnings));
            Assert.Empty(Directory.GetFiles(_host.DataFolder, "prefs.json.corrupt-*")); // nothing is lost until a rewrite

            Preferences.SetInt("LevelNum", 8);
            Preferences.SetInt("LevelNum", 9);
            Assert.Empty(Directory.GetFiles(_host.DataFolder, "prefs.json.corrupt-*")); // nor until the frame's write
            _host.Step();
        }
        finally { _host.Runtime.Logged -= Listen; }

        string aside = Assert.Single(Directory.GetFiles(_host.DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal(content, System.IO.File.ReadAllText(aside));
        // The rewrite drops the damaged entry, so from here its text exists only in the file kept
        // aside.
        Assert.Equal(["LevelNum", "Name"], new PreferenceStore(File).Keys.Order());
    }
}
