using System.Numerics;

namespace DouDiZhu.Engine.Drawing;

/// <summary>
/// One vector primitive of a <see cref="SpriteRecipe"/>, in the recipe's own pixel space (0, 0 top-left).
/// The backend rasterises a recipe once into a texture; nothing here is drawn per frame.
/// </summary>
public abstract record SpriteShape;

/// <summary>A filled rounded rectangle, optionally with a border and a vertical gradient to <see cref="FillBottom"/>.</summary>
public sealed record RoundedRectShape(RectF Rect, float Radius, Color Fill, Color? FillBottom = null, Color? Border = null, float BorderWidth = 0f) : SpriteShape;

/// <summary>A filled circle or ring.</summary>
public sealed record CircleShape(Vector2 Center, float Radius, Color Fill, Color? Border = null, float BorderWidth = 0f) : SpriteShape;

/// <summary>A filled convex or concave polygon given clockwise.</summary>
public sealed record PolygonShape(IReadOnlyList<Vector2> Points, Color Fill) : SpriteShape;

/// <summary>A straight stroke.</summary>
public sealed record LineShape(Vector2 From, Vector2 To, float Thickness, Color Color) : SpriteShape;

/// <summary>Text baked into the sprite (card ranks, labels on badges).</summary>
public sealed record TextShape(string Text, RectF Box, float FontSize, Color Color, TextAlign Align = TextAlign.MiddleCenter, bool Bold = false) : SpriteShape;

/// <summary>A card suit symbol centred in <see cref="Box"/>.</summary>
public sealed record SuitShape(Suit Suit, RectF Box, Color Color) : SpriteShape;

/// <summary>The four French suits; which card ids carry which suit is the card art's business.</summary>
public enum Suit
{
    Spade,
    Heart,
    Club,
    Diamond,
}

/// <summary>
/// A PNG picture (a downloaded head, say) stretched over <paramref name="Box"/>. The bytes are checked by whoever makes the
/// shape; a backend that cannot decode them draws nothing there.
/// </summary>
public sealed record PictureShape(byte[] Png, RectF Box) : SpriteShape;
