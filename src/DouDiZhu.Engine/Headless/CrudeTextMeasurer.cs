using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Headless;

/// <summary>
/// Text sizes without fonts, for the host without a window: a Latin character is 0.6 of the font size wide, a wide
/// (CJK) character a full font size; a line is 1.2 font sizes high.
/// </summary>
public sealed class CrudeTextMeasurer : ITextMeasurer
{
    public static readonly CrudeTextMeasurer Instance = new();

    public Vector2 Measure(string text, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        var widest = 0f;
        var line = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += IsWide(rune.Value) ? fontSize : 0.6f * fontSize;
        }
        return new Vector2(MathF.Max(widest, line), lines * 1.2f * fontSize);
    }

    // CJK ideographs, kana, hangul and full-width forms.
    private static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;
}
