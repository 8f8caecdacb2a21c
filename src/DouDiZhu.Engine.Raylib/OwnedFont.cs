using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Owns one font atlas of chosen codepoints, rendered at a base size and sampled with mipmaps so smaller sizes stay
/// smooth; Dispose unloads it. Knows which codepoints it really holds, so the chain can fall through to the next font.
/// </summary>
internal sealed unsafe class OwnedFont : IDisposable
{
    private readonly Dictionary<int, int> glyphIndex = [];
    private bool disposed;

    public OwnedFont(string path, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"font file {path} is missing", path);
        }
        var points = codepoints.ToArray();
        Font = Rl.LoadFontEx(path, baseSize, points, points.Length);
        if (Font.Texture.Id == 0 || Font.GlyphCount == 0)
        {
            throw new InvalidOperationException($"font file {path} could not be loaded");
        }
        var texture = Font.Texture;
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        Font = Font with { Texture = texture };
        TextureLedger.Atlas(texture, +1);
        for (var i = 0; i < Font.GlyphCount; i++)
        {
            var glyph = Font.Glyphs[i];
            // A codepoint the file lacks comes back blank: no advance and no picture.
            if (glyph.AdvanceX > 0 || Font.Recs[i].Width > 0)
            {
                glyphIndex.TryAdd(glyph.Value, i);
            }
        }
    }

    public Font Font { get; }

    public int BaseSize => Font.BaseSize;

    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// <summary>The atlas index of <paramref name="codepoint"/>, or -1 when this font does not hold it.</summary>
    public int IndexOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out var i) ? i : -1;

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public Rectangle Rec(int index) => Font.Recs[index];

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Rl.UnloadFont(Font);
            TextureLedger.Atlas(Font.Texture, -1);
        }
    }
}
