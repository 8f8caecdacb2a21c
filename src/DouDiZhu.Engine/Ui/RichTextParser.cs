/*
 * Turns marked-up label text into a flat list of runs in reading order, each carrying the style in
 * force where it stood. Parse scans the text once and gathers plain characters in a buffer, while
 * TryApplyTag recognises a tag and changes the style state. Before any such change the gathered
 * text is flushed, so it keeps the style from before the tag. Styles carry over line breaks, and
 * an unclosed tag lasts to the end of the text.
 */
using System.Globalization;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Splits a label's text into styled runs for the tags <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA),
/// <c>&lt;size=N&gt;</c> and <c>&lt;b&gt;</c> with their closing tags, and line breaks. Anything else, including
/// a malformed tag, stays as literal text.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Looks for the bracket alone, so "a &lt; b" passes too and comes out of Parse as literal
    /// text.
    /// </summary>
    public static bool HasTags(string text) => text.Contains('<', StringComparison.Ordinal);

    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var line = 0;
        var current = new System.Text.StringBuilder();

        void Flush()
        {
            if (current.Length > 0)
            {
                runs.Add(new RichTextRun(current.ToString(), line, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
                current.Clear();
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush();
                line++;
                i++;
                continue;
            }
            if (c == '<')
            {
                // When the tag is refused, only the bracket is kept as text and the scan goes on
                // right after it, so in "<<b>" the second bracket still opens a bold tag.
                var end = text.IndexOf('>', i + 1);
                if (end > i && TryApplyTag(text.AsSpan(i + 1, end - i - 1), colors, sizes, ref bold, Flush))
                {
                    i = end + 1;
                    continue;
                }
            }
            current.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int bold, Action flush)
    {
        if (tag.SequenceEqual("b"))
        {
            flush();
            bold++;
            return true;
        }
        if (tag.SequenceEqual("/b"))
        {
            flush();
            bold = Math.Max(0, bold - 1);
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            flush();
            // Returns to the enclosing colour; a surplus closing tag finds the stack empty and is
            // simply swallowed.
            colors.TryPop(out _);
            return true;
        }
        if (tag.SequenceEqual("/size"))
        {
            flush();
            sizes.TryPop(out _);
            return true;
        }
        if (tag.StartsWith("color=") && TryParseColor(tag["color=".Length..], out var color))
        {
            flush();
            colors.Push(color);
            return true;
        }
        // Zero, negative and NaN sizes fail the last test, which leaves the tag as text.
        if (tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f)
        {
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        value = value.Trim('"');
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
        {
            return false;
        }
        if (value.Length == 7)
        {
            // Brings the short form to RGBA with full opacity: #FF8000 becomes 0xFF8000FF, read
            // below as 255, 128, 0, 255.
            rgba = (rgba << 8) | 0xFF;
        }
        color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }
}
