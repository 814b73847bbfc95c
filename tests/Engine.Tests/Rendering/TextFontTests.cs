/*
 * Checks that a font uploaded from glyphs rasterised ahead matches the one raylib's LoadFontEx
 * builds from the same path, size and codepoints. It compares sizes first, then each glyph's
 * metrics and atlas rectangle, then a sample of atlas pixels. The machine must offer a display and
 * have the font file, or the test doesn't reach the comparison.
 */
using Engine.Rendering;
using Raylib_cs;
using Engine.Tests.Hosting;
using TestSupport;
using Xunit;

namespace Engine.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class TextFontTests
{
    [Fact]
    public void TheGlyphsRasterisedAheadMakeTheFontRaylibsOwnLoaderMakes()
    {
        Display.Require("the font test");
        if (!File.Exists(TextFont.StandardPath)) Assert.Skip($"{TextFont.StandardPath} is not installed.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        // Both fonts live in GPU textures, so a window, though hidden, must be open to provide the
        // graphics context.
        Raylib.InitWindow(64, 64, "font");
        try
        {
            Font ahead = TextFont.Glyphs.Rasterise(TextFont.StandardPath)!.Upload();
            Font own = Raylib.LoadFontEx(TextFont.StandardPath, TextFont.BaseSize, TextFont.Codepoints, TextFont.Codepoints.Length);
            // Equal atlas sizes are established here, so the pixel loop below can take its bounds
            // from one atlas for both.
            Assert.Equal((own.BaseSize, own.GlyphCount, own.GlyphPadding, own.Texture.Width, own.Texture.Height),
                (ahead.BaseSize, ahead.GlyphCount, ahead.GlyphPadding, ahead.Texture.Width, ahead.Texture.Height));
            foreach (int codepoint in TextFont.Codepoints)
            {
                GlyphInfo a = Raylib.GetGlyphInfo(ahead, codepoint), o = Raylib.GetGlyphInfo(own, codepoint);
                Assert.Equal((o.Value, o.OffsetX, o.OffsetY, o.AdvanceX, o.Image.Width, o.Image.Height), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX, a.Image.Width, a.Image.Height));
                Assert.Equal(Raylib.GetGlyphAtlasRec(own, codepoint), Raylib.GetGlyphAtlasRec(ahead, codepoint));
            }
            Raylib_cs.Image atlasAhead = Raylib.LoadImageFromTexture(ahead.Texture), atlasOwn = Raylib.LoadImageFromTexture(own.Texture);
            // Steps of 3 both ways sample about one pixel in nine.
            for (int y = 0; y < atlasOwn.Height; y += 3)
                for (int x = 0; x < atlasOwn.Width; x += 3)
                    Assert.Equal(Raylib.GetImageColor(atlasOwn, x, y), Raylib.GetImageColor(atlasAhead, x, y));
            Raylib.UnloadImage(atlasAhead);
            Raylib.UnloadImage(atlasOwn);
            Raylib.UnloadFont(ahead);
            Raylib.UnloadFont(own);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
