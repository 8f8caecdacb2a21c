using System.Numerics;
using System.Text;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;
using Raylib_cs;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The text renderer's fonts: each character comes from the first font that has it, Latin (regular or bold) first,
/// then CJK. The CJK atlas holds a growing set of characters: text that needs one it lacks queues it, and
/// <see cref="Refresh"/> adds a page of just the queued characters once before the frame is drawn. Measuring and drawing share one layout,
/// so the sizes screens compute agree with the pixels. Needs an open window.
/// </summary>
public sealed partial class FontChain : ITextMeasurer, IDisposable
{
    public const string LatinFile = "DejaVuSans.ttf";
    public const string LatinBoldFile = "DejaVuSans-Bold.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";

    /// <summary>Atlas glyph height in pixels; larger text is rarely drawn, smaller text samples the mipmaps.</summary>
    public const int BaseSize = 64;

    /// <summary>A line is this many font sizes high; the glyphs' em box sits in its middle.</summary>
    public const float LineHeight = 1.2f;

    private readonly string cjkPath;
    private readonly HashSet<int> cjkCodepoints = [];
    private readonly HashSet<int> pending = [];
    private readonly HashSet<int> missing = [];
    private readonly List<PlacedGlyph> placed = [];
    private readonly List<float> lineWidths = [];
    private readonly OwnedFont latin;
    private readonly OwnedFont latinBold;
    private OwnedFont cjk;
    // Characters added after the start, a small page per refresh: rebuilding the whole atlas held a frame for 100 ms
    // and more. Past MostCjkPages they are folded into the main atlas once.
    private readonly List<OwnedFont> cjkPages = [];
    private const int MostCjkPages = 16;
    private const int SmallestCjkPage = 64;
    private float cjkScale = 1f;
    private float cjkShift;

    /// <summary>
    /// Loads the three fonts from <paramref name="fontFolder"/> (see the file name constants). A Latin file that is
    /// missing or damaged is replaced by the next usable font of the chain, with a warning. The Latin fonts have no
    /// Chinese, so a CJK file that cannot be used gives way to a CJK font of the machine; with none the start fails,
    /// rather than showing a window of blank labels.
    /// </summary>
    public FontChain(string fontFolder)
        : this(Prepare(fontFolder))
    {
    }

    /// <summary>Uploads the atlases <see cref="Prepare"/> made, which it then owns; needs an open window.</summary>
    internal FontChain(FontChainImages images)
    {
        ArgumentNullException.ThrowIfNull(images);
        using (images)
        {
            cjkPath = images.CjkPath;
            cjkCodepoints.UnionWith(images.CjkCodepoints);
            latin = new OwnedFont(images.Latin);
            latinBold = new OwnedFont(images.LatinBold);
            cjk = new OwnedFont(images.Cjk);
            MatchCjkToLatin(cjk);
        }
    }

    /// <summary>
    /// Chooses the chain's font files in <paramref name="fontFolder"/> as the constructor describes and makes their
    /// atlases in memory. Needs no window, so it can run while the window opens.
    /// </summary>
    internal static FontChainImages Prepare(string fontFolder)
    {
        ArgumentNullException.ThrowIfNull(fontFolder);
        var usable = UsableFonts(fontFolder);
        var cjkPath = usable.GetValueOrDefault(CjkFile) ?? MachineCjkFontFor(Path.Combine(fontFolder, CjkFile));
        var latinSet = LatinCodepoints();
        var cjkSet = new HashSet<int>();
        AddCodepoints(cjkSet, CjkSeed.Punctuation + CjkSeed.Common);
        FontAtlasImage? latin = null;
        FontAtlasImage? latinBold = null;
        try
        {
            latin = new FontAtlasImage(FirstUsable(usable, LatinFile, LatinBoldFile) ?? cjkPath, BaseSize, latinSet);
            latinBold = new FontAtlasImage(FirstUsable(usable, LatinBoldFile, LatinFile) ?? cjkPath, BaseSize, latinSet);
            return new FontChainImages(cjkPath, cjkSet, latin, latinBold, new FontAtlasImage(cjkPath, BaseSize, cjkSet));
        }
        catch
        {
            latin?.Dispose();
            latinBold?.Dispose();
            throw;
        }
    }

    /// <summary>Number of times a CJK atlas or page was built, the first load included.</summary>
    public int CjkAtlasBuilds { get; private set; } = 1;

    /// <summary>Queues every character of <paramref name="text"/> the atlases lack, e.g. a screen's texts before it shows.</summary>
    public void Preload(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var rune in text.EnumerateRunes())
        {
            Resolve(rune.Value, bold: false);
        }
    }

    /// <summary>Adds the characters text asked for that the atlases lack; called once per frame, before drawing.</summary>
    public void Refresh()
    {
        if (pending.Count == 0)
        {
            return;
        }
        cjkCodepoints.UnionWith(pending);
        if (cjkPages.Count < MostCjkPages)
        {
            if (NewPage(pending) is { } page)
            {
                cjkPages.Add(page);
            }
        }
        else
        {
            var next = LoadCjk();
            cjk.Dispose();
            cjk = next;
            cjkPages.ForEach(static page => page.Dispose());
            cjkPages.Clear();
        }
        CjkAtlasBuilds++;
        foreach (var c in pending)
        {
            if (CjkGlyph(c).Font == null)
            {
                missing.Add(c);
                EngineLog.Warning($"No font has the character U+{c:X4}; it is left out of text.");
            }
        }
        pending.Clear();
    }

    /// <summary>True when some font of the chain has drawn or can draw <paramref name="codepoint"/> now.</summary>
    public bool CanDraw(int codepoint) => latin.Has(codepoint) || CjkGlyph(codepoint).Font != null;

    public Vector2 Measure(string text, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        Layout(text, fontSize, bold: false);
        var widest = 0f;
        for (var i = 0; i < lineWidths.Count; i++)
        {
            widest = MathF.Max(widest, lineWidths[i]);
        }
        return new Vector2(widest, lineWidths.Count * LineHeight * fontSize);
    }

    public void Dispose()
    {
        latin.Dispose();
        latinBold.Dispose();
        cjk.Dispose();
        cjkPages.ForEach(static page => page.Dispose());
    }

    private static Dictionary<string, string> UsableFonts(string fontFolder)
    {
        var usable = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in new[] { LatinFile, LatinBoldFile, CjkFile })
        {
            var path = Path.Combine(fontFolder, name);
            if (FontFile.Problem(path) is { } problem)
            {
                EngineLog.Warning($"The font {path} cannot be used ({problem}); reinstall the game to restore it.");
                continue;
            }
            usable[name] = path;
        }
        return usable;
    }

    private static string MachineCjkFontFor(string cjkFile)
    {
        var found = MachineCjkFont.Find() ?? throw new StartupFailure(
            $"The font {cjkFile} cannot be used and this machine has no other font with Chinese characters. Reinstall the game.",
            StartupFailure.FontsUnusable);
        EngineLog.Warning($"Chinese text is drawn with the machine's font {found}.");
        return found;
    }

    private static string? FirstUsable(Dictionary<string, string> usable, params string[] names) =>
        names.Select(name => usable.GetValueOrDefault(name)).FirstOrDefault(path => path != null);

    /// <summary>A page of the CJK file with <paramref name="codepoints"/>; null when the file draws none of them.</summary>
    private OwnedFont? NewPage(IReadOnlyCollection<int> codepoints)
    {
        // The atlas packer sizes its picture from the glyphs' widths and can run out of rows for a handful of tall
        // glyphs; seed characters (drawn from the main atlas all the same) give a small page that room.
        var points = new HashSet<int>(codepoints);
        foreach (var rune in CjkSeed.Common.EnumerateRunes())
        {
            if (points.Count >= SmallestCjkPage)
            {
                break;
            }
            points.Add(rune.Value);
        }
        try
        {
            return OwnedFont.Load(cjkPath, BaseSize, points);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private OwnedFont LoadCjk()
    {
        var font = OwnedFont.Load(cjkPath, BaseSize, cjkCodepoints);
        MatchCjkToLatin(font);
        return font;
    }

    /// <summary>
    /// The two fonts fit different boxes into the same pixel height. Scales the CJK glyphs so an ideograph's em
    /// (the advance of 中) equals the Latin em (the advance of an em dash), and centres 中 on the height of H.
    /// </summary>
    private void MatchCjkToLatin(OwnedFont font)
    {
        var h = latin.IndexOf('H');
        var zhong = font.IndexOf('中');
        if (h < 0 || zhong < 0)
        {
            cjkScale = 1f;
            cjkShift = 0f;
            return;
        }
        cjkScale = EmAdvance() / font.Glyph(zhong).AdvanceX;
        var latinMiddle = latin.Glyph(h).OffsetY + (latin.Rec(h).Height * 0.5f);
        var cjkMiddle = (font.Glyph(zhong).OffsetY + (font.Rec(zhong).Height * 0.5f)) * cjkScale;
        cjkShift = latinMiddle - cjkMiddle;
    }

    /// <summary>The Latin em in atlas pixels, which CJK glyphs are scaled to.</summary>
    private float EmAdvance()
    {
        var dash = latin.IndexOf('\u2014');
        return dash < 0 ? BaseSize : latin.Glyph(dash).AdvanceX;
    }

    private static HashSet<int> LatinCodepoints()
    {
        var set = new HashSet<int>();
        AddRange(set, 0x20, 0x7E);
        AddRange(set, 0xA0, 0xFF);
        AddRange(set, 0x2010, 0x2027); // dashes, quotes, bullet, ellipsis
        AddRange(set, 0x2190, 0x2193); // arrows
        AddRange(set, 0x2660, 0x2667); // card suits
        AddCodepoints(set, "€™✓✔✕✖★☆♪");
        return set;
    }

    private static void AddRange(HashSet<int> set, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            set.Add(c);
        }
    }

    private static void AddCodepoints(HashSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            set.Add(rune.Value);
        }
    }

    /// <summary>Which font draws <paramref name="codepoint"/> and at which atlas index; queues it when none can yet.</summary>
    private (OwnedFont? Font, int Index) Resolve(int codepoint, bool bold)
    {
        var first = bold ? latinBold : latin;
        var i = first.IndexOf(codepoint);
        if (i >= 0)
        {
            return (first, i);
        }
        var cjkGlyph = CjkGlyph(codepoint);
        if (cjkGlyph.Font != null)
        {
            return cjkGlyph;
        }
        if (!missing.Contains(codepoint) && !Rune.IsControl(new Rune(codepoint)))
        {
            pending.Add(codepoint);
        }
        return (null, -1);
    }

    /// <summary>The CJK atlas or page that holds <paramref name="codepoint"/> and its index there, or (null, -1).</summary>
    private (OwnedFont? Font, int Index) CjkGlyph(int codepoint)
    {
        var i = cjk.IndexOf(codepoint);
        if (i >= 0)
        {
            return (cjk, i);
        }
        foreach (var page in cjkPages)
        {
            i = page.IndexOf(codepoint);
            if (i >= 0)
            {
                return (page, i);
            }
        }
        return (null, -1);
    }

    /// <summary>Whether <paramref name="font"/> is the CJK atlas or one of its pages, drawn to the Latin em.</summary>
    private bool IsCjk(OwnedFont font) => font != latin && font != latinBold;

    /// <summary>One glyph placed on a line: its font and atlas index (font null for a gap), x offset in canvas units.</summary>
    private readonly record struct PlacedGlyph(OwnedFont? Font, int Index, int Line, float X);
}
