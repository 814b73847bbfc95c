/*
 * Checks the asset files on disk without running the game. LoadedPaths builds the list of files
 * from the fixed names below and from the skin catalogue, so a new skin is covered as soon as it
 * is in the table. Other tests read the catalogue's members, the size in the PNG headers, and the
 * header and samples of each WAV file. The files are found through AssetPaths.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Engine.Content;
using Xunit;

namespace Game.Tests.Content;

/// <summary>The generated assets the game loads by path: present, well-formed, and the sounds clean.</summary>
public sealed class AssetFileTests
{
    /// <summary>
    /// Names without folder or extension. Each one is tested twice: for being there and for its
    /// sound format.
    /// </summary>
    private static readonly string[] Sounds =
    [
        "level_complete", "car_goal", "car_contact", "coin_get", "coin_reward_open", "point_gauge",
        "point_gauge_complete", "parking_get", "page_slide", "car_select", "car_reward_get", "skin_unlock_select",
        "button", "按钮",
    ];

    private static readonly string[] Sprites =
    [
        "UI/white", "UI/coin", "UI/panel_900x1100", "UI/panel_900x700", "UI/panel_900x500", "UI/topbar", "UI/cell",
        "UI/pill", "UI/select_frame", "UI/progress_frame", "UI/progress_fill", "UI/gauge_frame", "UI/gauge_fill",
        "UI/light_rays", "UI/icon_undo", "UI/icon_retry", "UI/icon_skip", "UI/icon_shop", "UI/icon_settings",
        "UI/icon_sound_on", "UI/icon_sound_off", "UI/icon_vibration_on", "UI/icon_vibration_off", "UI/icon_close",
        "UI/icon_pause", "UI/icon_next", "UI/icon_back", "UI/icon_home", "UI/icon_check", "UI/icon_video",
        "UI/star", "UI/star_empty", "UI/lock", "UI/hand", "UI/emblem",
        "UI/button_round_green", "UI/button_wide_green", "UI/button_round_grey", "UI/button_wide_grey",
        "FX/particle", "FX/spark", "FX/puff", "FX/confetti", "Item/coin", "Game/start_point", "Game/route", "Game/bay_fill",
        "Game/ground_1", "Game/ground_2", "Game/ground_3", "Game/ground_4",
    ];

    /// <summary>
    /// Compared as a sequence with each skin's members, so the order counts as well as the
    /// spelling, including Invaild as it stands.
    /// </summary>
    private static readonly string[] SkinMembers = ["SkinId", "Prefab", "Path", "Icon", "Invaild", "IsUnlock"];

    /// <summary>
    /// Runs when the test cases are listed, so an unreadable skin catalogue breaks the whole theory
    /// and not just one case.
    /// </summary>
    public static TheoryData<string> LoadedPaths()
    {
        var paths = new TheoryData<string>();
        // Five styles in four colours give 20 bay images, from 0_0 to 4_3.
        for (int style = 0; style < 5; style++)
        for (int colour = 0; colour < 4; colour++)
            paths.Add($"Parking/img_parking_{style}_{colour}.png");
        foreach (JsonElement skin in SkinCatalogue())
        {
            paths.Add($"CarSkinIcon/{skin.GetProperty("Icon").GetString()}.png");
            // D2 pads the id to two digits: skin 7 needs Skin07.png.
            paths.Add($"Skin/PeopleSkinUI/Skin{skin.GetProperty("SkinId").GetInt32():D2}.png");
        }
        foreach (string sprite in Sprites) paths.Add(sprite + ".png");
        foreach (string sound in Sounds) paths.Add($"AudioClip/{sound}.wav");
        return paths;
    }

    public static TheoryData<string> SoundNames() => new(Sounds);

    [Theory]
    [MemberData(nameof(LoadedPaths))]
    public void EveryLoadedResourceExists(string file) => Assert.True(AssetPaths.Exists(file, ""), $"missing {file}");

    [Fact]
    public void SkinCatalogueHasTwoShopPagesStartingWithTheOwnedSkinOne()
    {
        List<JsonElement> skins = SkinCatalogue();
        Assert.True(skins.Count >= 18, $"{skins.Count} skins fill fewer than two shop pages");
        Assert.Equal(1, skins[0].GetProperty("SkinId").GetInt32());
        Assert.True(skins[0].GetProperty("IsUnlock").GetBoolean());
        // Ids must be unique: with a duplicate the distinct count falls below the number of skins.
        Assert.Equal(skins.Count, skins.Select(s => s.GetProperty("SkinId").GetInt32()).Distinct().Count());
        // A car keeps a model whose id it already wears, so a skin sharing another's model would change nothing in play.
        Assert.Equal(skins.Count, skins.Select(s => s.GetProperty("Prefab").GetString()).Distinct().Count());
        foreach (JsonElement skin in skins)
        {
            // A misspelt member would be skipped silently by the loader, so the names must match exactly.
            Assert.Equal(SkinMembers, skin.EnumerateObject().Select(m => m.Name));
            Assert.Equal(JsonValueKind.Number, skin.GetProperty("SkinId").ValueKind);
            Assert.False(string.IsNullOrEmpty(skin.GetProperty("Prefab").GetString()));
            Assert.False(string.IsNullOrEmpty(skin.GetProperty("Icon").GetString()));
        }
    }

    [Fact]
    public void BaysArePortrait()
    {
        // Only colour 0 of each style is measured.
        for (int style = 0; style < 5; style++)
        {
            (int w, int h) = PngSize(AssetPaths.Resolve($"Parking/img_parking_{style}_0", ".png"));
            Assert.True(h > w, $"bay style {style} is {w} x {h}");
        }
        Assert.Equal((4, 4), PngSize(AssetPaths.Resolve("UI/white", ".png")));
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void SoundIsShortCleanMonoPcm(string name)
    {
        // The offsets below hold only for the plain 44-byte header, with the data chunk straight
        // after a 16-byte format chunk. A file with an extra chunk before its data fails at the
        // check of the data tag.
        byte[] wav = File.ReadAllBytes(AssetPaths.Resolve($"AudioClip/{name}", ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));     // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));     // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        // The declared length must reach exactly to the end of the file, so neither a cut file nor
        // trailing chunks pass.
        Assert.Equal(wav.Length - 44, bytes);

        // Each 16-bit mono sample takes two bytes, so sample i starts at byte 44 + 2i.
        short[] samples = new short[bytes / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        // Length in seconds: at 44100 samples per second this allows 1323 to 110250 samples.
        Assert.InRange(samples.Length / 44100.0, 0.03, 2.5);
        // Widened to int first because Math.Abs throws for the short -32768, which has no positive
        // counterpart.
        int peak = samples.Max(s => Math.Abs((int)s));
        // Normalised near -1 dBFS (29204), never touching full scale.
        Assert.InRange(peak, 26000, 32000);
        // A sound that starts or ends far from zero clicks, so both end samples must stay within
        // 200 of 32768, about 0.6 % of full scale.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }

    private static List<JsonElement> SkinCatalogue()
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(AssetPaths.Resolve("Table/skin.0.json", "")));
        // The elements point into the document, which is disposed on return, so each is cloned to
        // outlive it.
        return doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToList();
    }

    private static (int Width, int Height) PngSize(string file)
    {
        // A PNG starts with an 8-byte signature and the 8-byte length and type of its IHDR chunk,
        // so the big-endian width is at 16 and the height at 20. 24 bytes are enough, and
        // ReadExactly throws on a shorter file.
        byte[] head = new byte[24];
        using (FileStream s = File.OpenRead(file)) s.ReadExactly(head);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
