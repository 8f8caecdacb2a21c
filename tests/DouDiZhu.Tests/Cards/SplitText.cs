/*
 * Reads the seven group lists of an analyser, either as one line of text or as a sequence for
 * tests that walk through each group. Both keep the groups and ids in the analyser's own order, so
 * a reordered split gives a different text.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

/// <summary>Renders a split as text, kinds in a fixed order, so a table row can state the whole split.</summary>
internal static class SplitText
{
    public static string Of(AnalyzePoker analyzer)
    {
        var parts = new List<string>();
        Add(parts, "zhadan", analyzer.GetCard_zhadan);
        Add(parts, "sanshun", analyzer.GetCard_sanshun);
        Add(parts, "shuangshun", analyzer.GetCard_shuangshun);
        Add(parts, "danshun", analyzer.GetCard_danshun);
        Add(parts, "sanzhang", analyzer.GetCard_sanzhang);
        Add(parts, "duipai", analyzer.GetCard_duipai);
        Add(parts, "danpai", analyzer.GetCard_danpai);
        return string.Join(" ", parts);
    }

    /// <summary>
    /// The kinds come in the same order as in the text, which lets two splits be compared position
    /// by position.
    /// </summary>
    public static IEnumerable<List<List<int>>> AllGroups(AnalyzePoker analyzer) =>
    [
        analyzer.GetCard_zhadan, analyzer.GetCard_sanshun, analyzer.GetCard_shuangshun, analyzer.GetCard_danshun,
        analyzer.GetCard_sanzhang, analyzer.GetCard_duipai, analyzer.GetCard_danpai,
    ];

    private static void Add(List<string> parts, string name, List<List<int>> groups)
    {
        // A kind without groups leaves no word behind, so an empty split gives an empty string.
        if (groups.Count > 0)
        {
            parts.Add(name + " " + string.Join(" ", groups.Select(g => "[" + string.Join(",", g) + "]")));
        }
    }
}
