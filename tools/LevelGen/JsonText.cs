/*
 * Turns a tree of maps, lists and plain values into JSON text. Of starts a recursion in which
 * Write picks the form from the runtime type and WriteItems lays out a map or list, calling Write
 * again one level deeper. They share one StringBuilder, and a map's keys come out in the order
 * they were added.
 */
using System.Globalization;
using System.Text;

namespace LevelGen;

/// <summary>Writes JSON laid out as the committed files are: two-space indent, one item a line, ASCII only.</summary>
internal static class JsonText
{
    /// <summary>The text of a value built from maps, lists, strings, booleans and numbers, ending in a newline.</summary>
    public static string Of(object value)
    {
        var text = new StringBuilder();
        Write(text, value, 0);
        return text.Append('\n').ToString();
    }

    private static void Write(StringBuilder text, object value, int depth)
    {
        // Strings and JsonMap are enumerable too, so their cases must come before the list case,
        // or both would be written as arrays.
        switch (value)
        {
            case string s:
                WriteString(text, s);
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case int i:
                text.Append(i.ToString(CultureInfo.InvariantCulture));
                break;
            case double d:
                text.Append(SpelledNumber.Fraction(d));
                break;
            case SpelledNumber n:
                text.Append(n.ToString());
                break;
            case JsonMap map:
                WriteItems(text, '{', '}', map.Select(e => ((string?)e.Key, e.Value)).ToList(), depth);
                break;
            case System.Collections.IEnumerable list:
                WriteItems(text, '[', ']', list.Cast<object>().Select(v => ((string?)null, v)).ToList(), depth);
                break;
            default:
                throw new ArgumentException($"Cannot write a {value.GetType().Name} as JSON.");
        }
    }

    /// <summary>
    /// A null key marks a list item, so maps and lists share this layout. At depth 0 a map holding
    /// a = 1 gives an opening brace, a line indented by two spaces, and a closing brace in column
    /// 0; with no items the brackets close on the same line.
    /// </summary>
    private static void WriteItems(StringBuilder text, char open, char close, List<(string? Key, object Value)> items, int depth)
    {
        text.Append(open);
        if (items.Count == 0)
        {
            text.Append(close);
            return;
        }
        for (int i = 0; i < items.Count; i++)
        {
            text.Append(i == 0 ? "\n" : ",\n").Append(' ', 2 * (depth + 1));
            if (items[i].Key is { } key)
            {
                WriteString(text, key);
                text.Append(": ");
            }
            Write(text, items[i].Value, depth + 1);
        }
        text.Append('\n').Append(' ', 2 * depth).Append(close);
    }

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            text.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\b' => "\\b",
                '\f' => "\\f",
                < ' ' or > '~' => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }
        text.Append('"');
    }
}
