using System.Numerics;
using DouDiZhu.Engine.Drawing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

public sealed partial class FontChain
{
    /// <summary>
    /// Draws <paramref name="text"/> into the current target with the current blend mode, in the target's units.
    /// Rotation turns the whole run about its pivot; the outline is the text stamped around itself first.
    /// </summary>
    internal void Draw(in TextDraw text)
    {
        if (text.Text.Length == 0 || !(text.FontSize > 0f) || text.Color.A <= 0f)
        {
            return;
        }
        Layout(text.Text, text.FontSize, text.Bold);
        var rotated = text.RotationDegrees != 0f;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(text.Pivot.X, text.Pivot.Y, 0f);
            Rlgl.Rotatef(text.RotationDegrees, 0f, 0f, 1f);
            Rlgl.Translatef(-text.Pivot.X, -text.Pivot.Y, 0f);
        }
        var origin = BlockOrigin(text);
        if (text.Outline is { } outline && outline.A > 0f)
        {
            var t = MathF.Max(1f, text.FontSize * 0.08f);
            var colour = RaylibColors.Straight(outline with { A = outline.A * text.Color.A });
            for (var d = 0; d < 8; d++)
            {
                var angle = d * MathF.PI / 4f;
                DrawPlaced(text, origin + new Vector2(MathF.Cos(angle) * t, MathF.Sin(angle) * t), colour);
            }
        }
        DrawPlaced(text, origin, RaylibColors.Straight(text.Color));
        if (rotated)
        {
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Top-left of the text block inside its box, after the vertical alignment.</summary>
    private Vector2 BlockOrigin(in TextDraw text)
    {
        var height = lineWidths.Count * LineHeight * text.FontSize;
        var y = text.Align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => text.Box.Y,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => text.Box.Bottom - height,
            _ => text.Box.Y + ((text.Box.Height - height) * 0.5f),
        };
        return new Vector2(text.Box.X, y);
    }

    private void DrawPlaced(in TextDraw text, Vector2 origin, Raylib_cs.Color colour)
    {
        var size = text.FontSize;
        var scale = size / BaseSize;
        var lineTop = (LineHeight - 1f) * 0.5f * size;
        for (var i = 0; i < placed.Count; i++)
        {
            var g = placed[i];
            if (g.Font == null)
            {
                continue;
            }
            var rec = g.Font.Rec(g.Index);
            if (rec.Width <= 0f)
            {
                continue;
            }
            var glyph = g.Font.Glyph(g.Index);
            var pad = g.Font.Font.GlyphPadding;
            var (k, shift) = IsCjk(g.Font) ? (cjkScale, cjkShift) : (1f, 0f);
            var x = origin.X + LineOffset(text, lineWidths[g.Line]) + g.X + ((glyph.OffsetX - pad) * k * scale);
            var y = origin.Y + (g.Line * LineHeight * size) + lineTop + ((((glyph.OffsetY - pad) * k) + shift) * scale);
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
            var dest = new Rectangle(x, y, source.Width * k * scale, source.Height * k * scale);
            Rl.DrawTexturePro(g.Font.Font.Texture, source, dest, Vector2.Zero, 0f, colour);
            if (text.Bold && IsCjk(g.Font))
            {
                // The CJK font has no bold face: a second stamp a hair to the right thickens the strokes.
                dest.X += size * 0.04f;
                Rl.DrawTexturePro(g.Font.Font.Texture, source, dest, Vector2.Zero, 0f, colour);
            }
        }
    }

    private static float LineOffset(in TextDraw text, float lineWidth) => text.Align switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => text.Box.Width - lineWidth,
        _ => (text.Box.Width - lineWidth) * 0.5f,
    };

    /// <summary>Places every glyph of <paramref name="text"/> on its line; fills <see cref="placed"/> and <see cref="lineWidths"/>.</summary>
    private void Layout(string text, float fontSize, bool bold)
    {
        placed.Clear();
        lineWidths.Clear();
        var scale = fontSize / BaseSize;
        var x = 0f;
        var line = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            if (c == '\n')
            {
                lineWidths.Add(x);
                line++;
                x = 0f;
                continue;
            }
            var (font, index) = Resolve(c, bold);
            placed.Add(new PlacedGlyph(font, index, line, x));
            if (font != null)
            {
                var glyph = font.Glyph(index);
                var k = IsCjk(font) ? cjkScale : 1f;
                x += (glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Rec(index).Width) * k * scale;
            }
            else if (pending.Contains(c))
            {
                // Not in an atlas until the next refresh: hold the room it will take. Ideographs are all one em
                // wide, so a layout measured now is already right for them.
                x += c >= 0x1100 ? EmAdvance() * scale : 0.6f * fontSize;
            }
        }
        lineWidths.Add(x);
    }
}
