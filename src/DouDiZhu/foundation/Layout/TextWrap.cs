using System.Text;

namespace DouDiZhu.Foundation.Layout;

/// <summary>Breaks a text into lines of a fixed number of columns, for labels that do not wrap by themselves.</summary>
public static class TextWrap
{
    /// <summary>Breaks <paramref name="text"/> into pieces of at most <paramref name="columns"/> (a CJK character counts two), at a space where one is near.</summary>
    public static IEnumerable<string> Lines(string text, int columns)
    {
        var line = new StringBuilder();
        var width = 0;
        var lastSpace = -1;
        foreach (var c in text)
        {
            var w = Width(c);
            // Closing punctuation never starts a line: it stays at the end of the full one.
            if (width + w > columns && line.Length > 0 && !NoLineStart.Contains(c))
            {
                if (lastSpace > 0)
                {
                    yield return line.ToString(0, lastSpace);
                    var rest = line.ToString(lastSpace + 1, line.Length - lastSpace - 1);
                    line.Clear().Append(rest);
                    width = WidthOf(rest);
                }
                else
                {
                    yield return line.ToString();
                    line.Clear();
                    width = 0;
                }
                lastSpace = -1;
            }
            if (c == ' ' && line.Length == 0)
            {
                continue;
            }
            if (c == ' ')
            {
                lastSpace = line.Length;
            }
            line.Append(c);
            width += w;
        }
        if (line.Length > 0)
        {
            yield return line.ToString();
        }
    }

    private const string NoLineStart = "，。、；：！？）》」』”’,.;:!?)";

    private static int WidthOf(string text)
    {
        var width = 0;
        foreach (var c in text)
        {
            width += Width(c);
        }
        return width;
    }

    // CJK ideographs, kana, full-width forms and CJK punctuation take about twice the width of a Latin letter.
    private static int Width(char c) => c >= '\u2E80' ? 2 : 1;
}
