/*
 * Holds fixed colours as shared read-only values, written as hexadecimal red, green and blue bytes
 * with an optional fourth byte for opacity. Colours given without that byte are solid.
 */
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.GameScreen.Art;

/// <summary>The palette of the table: felt greens, panel browns, gold and the button colours.</summary>
public static class TableColours
{
    public static readonly Color FeltLight = Color.FromBytes(0x2E, 0x8B, 0x57);
    public static readonly Color FeltDark = Color.FromBytes(0x0E, 0x4D, 0x2E);
    /// <summary>
    /// The fourth byte makes this translucent: 0x60 is 96 of 255, about 38 percent, so what lies
    /// beneath shows through.
    /// </summary>
    public static readonly Color FeltGlow = Color.FromBytes(0x4C, 0xB0, 0x72, 0x60);
    public static readonly Color TableRim = Color.FromBytes(0x6D, 0x3B, 0x1B);
    /// <summary>
    /// 0xC8 is 200 of 255, about 78 percent opaque; the edge below is slightly denser at 0xD0,
    /// about 82 percent.
    /// </summary>
    public static readonly Color Panel = Color.FromBytes(0x10, 0x24, 0x18, 0xC8);
    public static readonly Color PanelEdge = Color.FromBytes(0xE8, 0xC0, 0x6A, 0xD0);
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xCC, 0x33);
    public static readonly Color DeepGold = Color.FromBytes(0xB8, 0x78, 0x10);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xDC);
    public static readonly Color ButtonInk = Color.FromBytes(0x3A, 0x1E, 0x05, 0xC0);
    public static readonly Color Red = Color.FromBytes(0xD8, 0x32, 0x2A);
    public static readonly Color Ink = Color.FromBytes(0x22, 0x22, 0x22);
    public static readonly Color Skin = Color.FromBytes(0xFF, 0xDB, 0xB0);
    public static readonly Color Cheek = Color.FromBytes(0xF4, 0x8C, 0x7C, 0xA0);
    public static readonly Color Tear = Color.FromBytes(0x5C, 0xB8, 0xFF);
}
