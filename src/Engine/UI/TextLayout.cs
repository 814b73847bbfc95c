namespace Engine.UI;

/// <summary>Breaks text into lines and shrinks it to fit, given a function that measures a line's width at a font size.</summary>
public static class TextLayout
{
    /// <summary>The height of one line as a multiple of the font size.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>
    /// The lines of <paramref name="text"/> at <paramref name="fontSize"/>: split at newlines and, when
    /// <paramref name="wrap"/> is set, at spaces so no line is wider than <paramref name="width"/> (a single word that is
    /// wider stays whole).
    /// </summary>
    public static List<string> Lines(string text, float fontSize, float width, bool wrap, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap)
            {
                lines.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate, fontSize) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>
    /// The font size and lines to draw: <paramref name="fontSize"/>, or with <paramref name="bestFit"/> the largest
    /// whole size down to <paramref name="minSize"/> at which the lines fit the box.
    /// </summary>
    public static (float Size, List<string> Lines) Fit(string text, float fontSize, float minSize, bool wrap, bool bestFit,
        float width, float height, Func<string, float, float> measure)
    {
        List<string> lines = Lines(text, fontSize, width, wrap, measure);
        if (!bestFit) return (fontSize, lines);
        for (float size = fontSize; ; size = MathF.Max(minSize, size - 1f))
        {
            lines = Lines(text, size, width, wrap, measure);
            bool fits = lines.Count * size * LineHeight <= height + 0.01f && lines.All(l => measure(l, size) <= width + 0.01f);
            if (fits || size <= minSize) return (size, lines);
        }
    }
}
