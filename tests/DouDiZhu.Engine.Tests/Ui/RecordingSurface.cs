/*
 * Stores calls of different kinds in one list, so a test can check drawing order across them;
 * fills and clip pushes become tuples, and a pop becomes a string.
 */
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Tests.Ui;

/// <summary>Keeps every draw call of a frame, in order.</summary>
internal sealed class RecordingSurface : IDrawSurface
{
    public List<object> Calls { get; } = [];

    /// <summary>
    /// Evaluated lazily over the live list, so read it before Clear.
    /// </summary>
    public IEnumerable<SpriteDraw> Sprites => Calls.OfType<SpriteDraw>();

    public IEnumerable<TextDraw> Texts => Calls.OfType<TextDraw>();

    public void Clear() => Calls.Clear();

    public void DrawSprite(in SpriteDraw sprite) => Calls.Add(sprite);

    public void DrawText(in TextDraw text) => Calls.Add(text);

    public void FillRect(RectF rect, Color color) => Calls.Add((rect, color));

    public void PushClip(RectF clip) => Calls.Add(("push", clip));

    public void PopClip() => Calls.Add("pop");
}
