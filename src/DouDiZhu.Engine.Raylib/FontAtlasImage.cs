using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// One font's glyphs of chosen codepoints rasterised and packed into an atlas picture with its mipmaps, all in
/// memory: no window is needed, so the start makes the fonts' atlases on a worker while the window opens.
/// <see cref="OwnedFont"/> uploads it; Dispose frees what was never uploaded.
/// </summary>
internal sealed unsafe class FontAtlasImage : IDisposable
{
    // The glyphs' margin in the atlas, as raylib's own font loading leaves it, so sampled edges stay clean.
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    public FontAtlasImage(string path, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"font file {path} is missing", path);
        }
        Path = path;
        BaseSize = baseSize;
        var file = File.ReadAllBytes(path);
        var points = codepoints.ToArray();
        GlyphCount = points.Length;
        fixed (byte* data = file)
        fixed (int* wanted = points)
        {
            glyphs = Rl.LoadFontData(data, file.Length, baseSize, wanted, points.Length, FontType.Default);
        }
        if (glyphs == null || GlyphCount == 0)
        {
            throw new InvalidOperationException($"font file {path} could not be loaded");
        }
        Rectangle* packed = null;
        atlas = Rl.GenImageFontAtlas(glyphs, &packed, GlyphCount, baseSize, GlyphPadding, 0);
        recs = packed;
        if (atlas.Data == null)
        {
            Dispose();
            throw new InvalidOperationException($"font file {path} could not be loaded");
        }
        // Each glyph's picture becomes its part of the atlas, as raylib's loader leaves it for drawing into pictures.
        for (var i = 0; i < GlyphCount; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Rl.ImageFromImage(atlas, recs[i]);
        }
        ImageMipmaps.Add(ref atlas);
    }

    public string Path { get; }

    public int BaseSize { get; }

    public int GlyphCount { get; }

    /// <summary>
    /// Uploads the atlas and hands over the glyphs: the font returned owns them (unloaded with the font), this
    /// image keeps nothing. Needs an open window.
    /// </summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(glyphs == null, this);
        var texture = Rl.LoadTextureFromImage(atlas);
        if (texture.Id == 0)
        {
            throw new InvalidOperationException($"the atlas of font file {Path} could not be uploaded");
        }
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        Rl.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        atlas = default;
        return font;
    }

    public void Dispose()
    {
        if (glyphs != null)
        {
            Rl.UnloadFontData(glyphs, GlyphCount);
            glyphs = null;
        }
        if (recs != null)
        {
            Rl.MemFree(recs);
            recs = null;
        }
        if (atlas.Data != null)
        {
            Rl.UnloadImage(atlas);
            atlas = default;
        }
    }
}
