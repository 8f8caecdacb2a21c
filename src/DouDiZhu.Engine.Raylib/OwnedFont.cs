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

    /// <summary>Loads <paramref name="codepoints"/> of the font file at <paramref name="path"/>; needs an open window.</summary>
    public static OwnedFont Load(string path, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        using var image = new FontAtlasImage(path, baseSize, codepoints);
        return new OwnedFont(image);
    }

    /// <summary>Uploads <paramref name="image"/>, made beforehand (perhaps on another thread); needs an open window.</summary>
    public OwnedFont(FontAtlasImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        Font = image.Upload();
        Rl.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
        TextureLedger.Atlas(Font.Texture, +1);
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
