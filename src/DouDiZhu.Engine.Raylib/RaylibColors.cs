using EngineColor = DouDiZhu.Engine.Drawing.Color;

namespace DouDiZhu.Engine.Raylib;

/// <summary>Engine colours as raylib bytes, straight or premultiplied by alpha (how sprite textures are stored).</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color Straight(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
