using System.Numerics;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>
/// The table plane the effects are placed on: its origin is the canvas centre, y points up and one unit is
/// <see cref="Unit"/> canvas units, so the 1920 x 1080 canvas spans x -9.6 to 9.6 and y -5.4 to 5.4.
/// </summary>
public static class TablePlane
{
    public const float Unit = 100f;

    /// <summary>The canvas position (bottom-left origin) of table point <paramref name="point"/> on a canvas of <paramref name="canvasSize"/>.</summary>
    public static Vector2 ToCanvas(Vector2 point, Vector2 canvasSize) => (canvasSize / 2f) + (point * Unit);

    /// <summary>The table point of canvas position <paramref name="canvasPosition"/>.</summary>
    public static Vector2 FromCanvas(Vector2 canvasPosition, Vector2 canvasSize) => (canvasPosition - (canvasSize / 2f)) / Unit;
}
