using System.Net;
using System.Text.RegularExpressions;
using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Lobby.Announcements;

/// <summary>One line of the announcement panel: its text and whether it is a heading.</summary>
public readonly record struct AnnouncementLine(string Text, bool IsHeading);

/// <summary>
/// Turns the announcement page into the lines of our own text panel. The page comes from a server, so it is only ever
/// read as text: scripts, styles and every tag are dropped, entities decoded, nothing is followed or run. Headings
/// and list items keep their look; long paragraphs are wrapped to the panel's width.
/// </summary>
public static partial class AnnouncementText
{
    /// <summary>The most of a page that is read; a longer page is cut.</summary>
    public const int MaxPageLength = 64 * 1024;

    /// <summary>The most lines the panel holds, so a hostile page cannot flood the screen with rows.</summary>
    public const int MaxLines = 400;

    private const char HeadingMark = '\u0001';

    /// <summary>The lines of <paramref name="html"/>, each at most <paramref name="columns"/> wide (a CJK character counts two).</summary>
    public static List<AnnouncementLine> Lines(string html, int columns)
    {
        ArgumentNullException.ThrowIfNull(html);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 4);
        var page = html.Length > MaxPageLength ? html[..MaxPageLength] : html;
        var lines = new List<AnnouncementLine>();
        foreach (var raw in Blocks(page).Split('\n'))
        {
            var isHeading = raw.StartsWith(HeadingMark);
            var text = Whitespace().Replace(WebUtility.HtmlDecode(raw.TrimStart(HeadingMark)), " ").Trim();
            if (text.Length == 0)
            {
                continue;
            }
            foreach (var piece in TextWrap.Lines(text, columns))
            {
                if (lines.Count == MaxLines)
                {
                    return lines;
                }
                lines.Add(new AnnouncementLine(piece, isHeading));
            }
        }
        return lines;
    }

    /// <summary>The page's text with one block (paragraph, heading, list item, break) a line; headings carry a mark.</summary>
    private static string Blocks(string page)
    {
        // Line ends in the source are only spaces; the blocks make the panel's lines.
        var text = Hidden().Replace(page.Replace('\r', ' ').Replace('\n', ' '), "");
        text = Comment().Replace(text, "");
        text = HeadingStart().Replace(text, "\n" + HeadingMark);
        text = ListItem().Replace(text, "\n· ");
        text = BlockBreak().Replace(text, "\n");
        return Tag().Replace(text, "");
    }

    // Non-backtracking throughout: the page is outside input, and these must stay linear on any text.
    private const RegexOptions Linear = RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    [GeneratedRegex(@"<script\b[^>]*>.*?</script\s*>|<style\b[^>]*>.*?</style\s*>|<title\b[^>]*>.*?</title\s*>", Linear)]
    private static partial Regex Hidden();

    [GeneratedRegex(@"<!--.*?-->", Linear)]
    private static partial Regex Comment();

    [GeneratedRegex(@"<h[1-6]\b[^>]*>", Linear)]
    private static partial Regex HeadingStart();

    [GeneratedRegex(@"<li\b[^>]*>", Linear)]
    private static partial Regex ListItem();

    [GeneratedRegex(@"<(br|/?p|/h[1-6]|/li|/?div|/?ul|/?ol|/?tr|hr)\b[^>]*>", Linear)]
    private static partial Regex BlockBreak();

    [GeneratedRegex(@"<[^>]*>", Linear)]
    private static partial Regex Tag();

    [GeneratedRegex(@"[\s\u00A0]+", Linear)]
    private static partial Regex Whitespace();
}
