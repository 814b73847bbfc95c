using System.Numerics;

namespace AssetGen.Drawing;

/// <summary>An RGBA picture in premultiplied floats that shapes are painted onto, anti-aliased, with "over" blending.</summary>
internal sealed class Canvas
{
    private readonly float[] _px;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Size / 2;

    /// <summary>The whole picture as a box, for fills that cover everything.</summary>
    public Shape Full => Shape.Rect(Center, Size);

    public void Fill(Shape shape, Rgba color, float softness = 1f) => Fill(shape, _ => color, softness);

    /// <summary>
    /// Paints <paramref name="shape"/> with a colour per pixel; the edge fades over <paramref name="softness"/> pixels
    /// (1 is a crisp anti-aliased edge, larger values make glows and shadows).
    /// </summary>
    public void Fill(Shape shape, Func<Vector2, Rgba> paint, float softness = 1f)
    {
        Box b = shape.Bounds.Expand(softness + 1).Intersect(new Box(0, 0, Width, Height));
        int x0 = (int)MathF.Floor(b.MinX), y0 = (int)MathF.Floor(b.MinY);
        int x1 = (int)MathF.Ceiling(b.MaxX), y1 = (int)MathF.Ceiling(b.MaxY);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float coverage = Math.Clamp(0.5f - shape.Distance(p) / softness, 0, 1);
            if (coverage <= 0) continue;
            Blend(x, y, paint(p), coverage);
        }
    }

    /// <summary>Paints every pixel from a function of its centre, e.g. textures made of noise.</summary>
    public void Paint(Func<Vector2, Rgba> paint)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            Blend(x, y, paint(new Vector2(x + 0.5f, y + 0.5f)), 1);
    }

    private void Blend(int x, int y, Rgba c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        float keep = 1 - a;
        _px[i] = c.R * a + _px[i] * keep;
        _px[i + 1] = c.G * a + _px[i + 1] * keep;
        _px[i + 2] = c.B * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    /// <summary>
    /// Straight-alpha RGBA bytes. Fully transparent pixels take the colour of an opaque neighbour, so filtered
    /// sampling at shape edges does not fade towards black.
    /// </summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = _px[i * 4 + 3];
            for (int c = 0; c < 3; c++)
                bytes[i * 4 + c] = a > 0 ? ToByte(_px[i * 4 + c] / a) : (byte)0;
            bytes[i * 4 + 3] = ToByte(a);
        }
        BleedEdges(bytes, passes: 2);
        return bytes;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);

    private void BleedEdges(byte[] bytes, int passes)
    {
        for (int pass = 0; pass < passes; pass++)
        {
            byte[] src = (byte[])bytes.Clone();
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                if (src[i + 3] != 0 || (src[i] | src[i + 1] | src[i + 2]) != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                foreach ((int dx, int dy) in ((int, int)[])[(1, 0), (-1, 0), (0, 1), (0, -1)])
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                    int j = (ny * Width + nx) * 4;
                    if (src[j + 3] == 0 && (src[j] | src[j + 1] | src[j + 2]) == 0) continue;
                    r += src[j]; g += src[j + 1]; b += src[j + 2]; n++;
                }
                if (n == 0) continue;
                bytes[i] = (byte)(r / n); bytes[i + 1] = (byte)(g / n); bytes[i + 2] = (byte)(b / n);
            }
        }
    }
}
