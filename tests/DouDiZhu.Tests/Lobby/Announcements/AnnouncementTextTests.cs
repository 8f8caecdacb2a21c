using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Announcements;

namespace DouDiZhu.Tests.Lobby.Announcements;

/// <summary>The announcement page read as the panel's lines: only its text, its blocks as lines, wrapped to the panel.</summary>
public sealed class AnnouncementTextTests
{
    public static TheoryData<string, string[]> Pages => new()
    {
        // Blocks become lines, a heading is marked "#", list items get their dot; source line ends are spaces.
        { "<h2>更新</h2><p>第一段\n接着写</p><ul><li>一</li><li>二</li></ul>", ["#更新", "第一段 接着写", "· 一", "· 二"] },
        // Scripts, styles, the title and comments are never text; entities are decoded, whitespace collapsed.
        {
            "<html><head><title>T</title><style>p{color:red}</style></head><body><script>alert(1)</script>"
                + "<!-- note --><p>A &amp; B&nbsp;&nbsp; &lt;b&gt;</p></body></html>",
            ["A & B <b>"]
        },
        // A page without markup is its text; an empty page has no lines.
        { "plain words", ["plain words"] },
        { "<p> </p><br/>", [] },
        // An unclosed script hides nothing after it but the tag itself.
        { "<p>before</p><script>x", ["before", "x"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_becomes_its_text_lines(string html, string[] expected)
    {
        var lines = AnnouncementText.Lines(html, 50).Select(l => (l.IsHeading ? "#" : "") + l.Text);

        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData("一二三四五六", 6, new[] { "一二三", "四五六" })] // a CJK character takes two columns
    [InlineData("alpha beta gamma", 11, new[] { "alpha beta", "gamma" })] // Latin breaks at the last space
    [InlineData("abcdefghij", 4, new[] { "abcd", "efgh", "ij" })] // a word longer than the line is cut
    [InlineData("一二三，四五", 6, new[] { "一二三，", "四五" })] // closing punctuation stays on the full line
    public void Long_text_is_wrapped_to_the_panel_width(string text, int columns, string[] expected) =>
        Assert.Equal(expected, TextWrap.Lines(text, columns));

    [Fact]
    public void A_huge_page_is_cut_to_the_panel_limits()
    {
        var page = string.Concat(Enumerable.Repeat("<p>行</p>", 100_000));

        var lines = AnnouncementText.Lines(page, 50);

        Assert.Equal(AnnouncementText.MaxLines, lines.Count);
    }
}
