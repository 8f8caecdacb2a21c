namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The atlases of a font chain made in memory by <see cref="FontChain.Prepare"/>, with the CJK file chosen and the
/// characters its first atlas holds; the chain made from them uploads them. Dispose frees what was not uploaded.
/// </summary>
internal sealed class FontChainImages(string cjkPath, IReadOnlySet<int> cjkCodepoints, FontAtlasImage latin, FontAtlasImage latinBold,
    FontAtlasImage cjk) : IDisposable
{
    public string CjkPath => cjkPath;

    public IReadOnlySet<int> CjkCodepoints => cjkCodepoints;

    public FontAtlasImage Latin => latin;

    public FontAtlasImage LatinBold => latinBold;

    public FontAtlasImage Cjk => cjk;

    public void Dispose()
    {
        latin.Dispose();
        latinBold.Dispose();
        cjk.Dispose();
    }
}
