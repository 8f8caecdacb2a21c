using System.Numerics;

namespace DouDiZhu.Engine.Drawing;

/// <summary>
/// One sprite to draw: a recipe path, the destination box in canvas units (before rotation), the rotation in degrees
/// about <see cref="Pivot"/> (a point in canvas units), a tint, a horizontal fill fraction and the gray look.
/// </summary>
public readonly record struct SpriteDraw(
    string SpritePath,
    RectF Destination,
    float RotationDegrees,
    Vector2 Pivot,
    Color Tint,
    float FillAmount = 1f,
    bool Gray = false);
