namespace DouDiZhu.Engine.Drawing;

/// <summary>
/// Where the screen toolkit draws a canvas, in logical canvas units. The window backend rasterises; the headless
/// host's surface draws nothing. Calls arrive back to front.
/// </summary>
public interface IDrawSurface
{
    void DrawSprite(in SpriteDraw sprite);

    void DrawText(in TextDraw text);

    /// <summary>Fills a plain rectangle (letterbox bars, dimming layers).</summary>
    void FillRect(RectF rect, Color color);

    /// <summary>Restricts later draws to <paramref name="clip"/> (intersected with the current clip) until the matching pop.</summary>
    void PushClip(RectF clip);

    void PopClip();
}
