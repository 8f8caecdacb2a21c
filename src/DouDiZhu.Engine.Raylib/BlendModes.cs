using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The two ways pixels are blended. Straight-alpha sources (text, shapes) go through a mode that keeps the target's
/// alpha right, so a rasterised sprite ends up premultiplied; premultiplied sources (sprite textures) blend as such.
/// </summary>
internal static class BlendModes
{
    // OpenGL blend factors and equation, as rlgl passes them through.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Colour src*a + dst*(1-a), alpha a + dst*(1-a): straight input, premultiplied result.</summary>
    public static void BeginStraight()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void BeginPremultiplied() => Rl.BeginBlendMode(BlendMode.AlphaPremultiply);

    public static void End() => Rl.EndBlendMode();
}
