using System.Numerics;

namespace DouDiZhu.Engine.Drawing;

/// <summary>
/// One run of text to draw inside a box in canvas units: font size in canvas units, colour, alignment,
/// optional outline, rotation in degrees about <see cref="Pivot"/>.
/// </summary>
public readonly record struct TextDraw(
    string Text,
    RectF Box,
    float FontSize,
    Color Color,
    TextAlign Align,
    float RotationDegrees = 0f,
    Vector2 Pivot = default,
    Color? Outline = null,
    bool Bold = false);
