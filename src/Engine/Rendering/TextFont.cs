using System.Diagnostics;
using Engine.Core;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// The one font text is drawn in: DejaVu Sans from the system, or raylib's built-in font when it is absent. Its glyphs
/// can be rasterised ahead on any thread (<see cref="Prepare"/>); each window loads its own copy, atlas on its GPU.
/// </summary>
public static class TextFont
{
    /// <summary>Where Debian's fonts-dejavu-core puts the file.</summary>
    public const string StandardPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>Glyphs are rasterised once at this size and scaled when drawn.</summary>
    internal const int BaseSize = 96;

    // The space around each glyph in the atlas, as raylib's own font loader leaves it.
    private const int GlyphPadding = 4;

    /// <summary>The characters rasterised: Latin-1 and a few symbols.</summary>
    internal static readonly int[] Codepoints =
        Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2022, 0x2026, 0x20AC, 0x2190, 0x2192]).ToArray();

    private static readonly Lazy<string?> File = new(FindFile);
    private static readonly object Gate = new();
    // Rasterised ahead for the first window to take; a later window rasterises its own.
    private static Glyphs? _prepared;

    /// <summary>The DejaVu Sans file in use, or null when the system has none.</summary>
    public static string? FilePath => File.Value;

    /// <summary>
    /// Reads the font and rasterises its glyphs into an atlas picture ahead, so that the first window's first text only
    /// hands the picture to the GPU; needs no window and is safe from any thread.
    /// </summary>
    public static void Prepare()
    {
        lock (Gate)
        {
            if (_prepared == null && FilePath != null) _prepared = Glyphs.Rasterise(FilePath);
        }
    }

    /// <summary>
    /// The font for the window that is open, its atlas uploaded there (raylib's built-in font, with a warning, when the
    /// file cannot be loaded); <paramref name="trueType"/> tells which. The caller unloads it before the window closes.
    /// </summary>
    internal static Font Load(out bool trueType)
    {
        trueType = false;
        if (FilePath == null) return Raylib.GetFontDefault();
        Glyphs? glyphs;
        lock (Gate) (glyphs, _prepared) = (_prepared, null);
        Font loaded = (glyphs ?? Glyphs.Rasterise(FilePath))?.Upload() ?? default;
        if (Raylib.IsFontValid(loaded) && loaded.Texture.Id != 0)
        {
            Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            trueType = true;
            return loaded;
        }
        Log.Warning($"Could not load the font {FilePath}; using raylib's built-in font.");
        return Raylib.GetFontDefault();
    }

    /// <summary>The gap between letters at <paramref name="size"/> (the built-in font needs one, TrueType fonts do not).</summary>
    internal static float Spacing(bool trueType, float size) => trueType ? 0f : size / 10f;

    /// <summary>
    /// The glyphs of the font and their atlas picture, made on the CPU as raylib's font loader makes them; only the
    /// upload of the atlas needs the window, so the rest can be done while it opens.
    /// </summary>
    internal sealed unsafe class Glyphs(GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public static Glyphs? Rasterise(string file)
        {
            byte[] data;
            try { data = System.IO.File.ReadAllBytes(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            fixed (byte* bytes = data)
            fixed (int* codepoints = Codepoints)
            {
                GlyphInfo* glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
                if (glyphs == null) return null;
                Rectangle* recs = null;
                Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, GlyphPadding, 0);
                // Each glyph keeps its picture cut from the atlas, as raylib's loader leaves it.
                for (int i = 0; i < Codepoints.Length; i++)
                {
                    Raylib.UnloadImage(glyphs[i].Image);
                    glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
                }
                return new Glyphs(glyphs, recs, atlas);
            }
        }

        /// <summary>The font, its atlas on the GPU; only while a window is open.</summary>
        public Font Upload()
        {
            Texture2D texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            return new Font { BaseSize = BaseSize, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        }
    }

    private static string? FindFile()
    {
        // The standard path needs no child process; fontconfig is asked only when the file lives elsewhere.
        if (System.IO.File.Exists(StandardPath)) return StandardPath;
        string? matched = AskFontconfig();
        if (matched != null && matched.Contains("DejaVuSans", StringComparison.Ordinal) && System.IO.File.Exists(matched)) return matched;
        Log.Warning("DejaVu Sans was not found; the interface uses raylib's built-in font.");
        return null;
    }

    private static string? AskFontconfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(2000) && process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this system
        }
    }
}
