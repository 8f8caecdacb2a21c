/*
 * Holds the content of one share picture and lays it out as UI objects. The static factories fix
 * kind and wording for each occasion, and Build then places background, title, line, hand and foot
 * on a given canvas. Build reads only the record's own values, so a card can be made well before
 * it is drawn.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Native.Share;

/// <summary>What a share picture shows: its kind, title, a line of figures and, for a hand share, the starting hand as small cards.</summary>
public sealed record ShareCard(ShareEnum Kind, string Title, string Line, IReadOnlyList<int> Hand)
{
    public const string ObjectName = "ShareCard";
    public static ShareCard Plain() => new(ShareEnum.basics, "斗地主", "快来和我一起斗地主", []);

    public static ShareCard FiveWin() => new(ShareEnum.fiveWin, "五连胜", "连赢五局,手气正旺", []);

    public static ShareCard TenWin() => new(ShareEnum.tenWin, "十连胜", "连赢十局,无人能挡", []);

    /// <summary>
    /// The spread copies the hand, so later changes to the caller's list do not reach the card; a
    /// null hand throws.
    /// </summary>
    public static ShareCard HighBei(IReadOnlyList<int> hand, int bei, int fen) => new(ShareEnum.HighBei, "超高倍数", Figures(bei, fen), [.. hand]);

    public static ShareCard Spring(IReadOnlyList<int> hand, int bei, int fen) => new(ShareEnum.Spring, "春天", Figures(bei, fen), [.. hand]);

    /// <summary>
    /// Shares its kind with Plain, so Kind alone does not tell the two apart.
    /// </summary>
    public static ShareCard LevelUp(int level) =>
        new(ShareEnum.basics, "恭喜升级", "我已升到LV." + level.ToString(CultureInfo.InvariantCulture) + ",快来一起斗地主", []);

    /// <summary>Draws the card on the share canvas, filling it.</summary>
    public void Build(RectTransform canvas)
    {
        var card = UiBuild.Fill(ObjectName, canvas);
        // Added before the texts and cards, which have to appear on top of it.
        UiBuild.Picture(card, ShareArt.Background);
        UiBuild.Label(UiBuild.Box("Title", card, new Vector2(0f, 300f), new Vector2(1600f, 220f)), Title, 180f, Palette.Gold, bold: true, outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Line", card, new Vector2(0f, 120f), new Vector2(1600f, 100f)), Line, 64f, Palette.Cream, bold: true);
        var row = UiBuild.Box("Hand", card, new Vector2(0f, -140f), new Vector2(1700f, 200f));
        // Spacing is 84 until the row would grow too wide: 17 cards keep 84, 20 cards get 1600 /
        // 20 = 80. The Max keeps an empty hand from dividing by zero.
        var step = Math.Min(84f, 1600f / Math.Max(1, Hand.Count));
        for (var i = 0; i < Hand.Count; i++)
        {
            // Centres the row on 0: with 17 cards x runs from -8 * 84 = -672 to 672.
            var x = (i - ((Hand.Count - 1) / 2f)) * step;
            UiBuild.Picture(UiBuild.Box("Card" + i, row, new Vector2(x, 0f), new Vector2(120f, 160f)), CardSpriteNames.SmallCard(Hand[i]));
        }
        UiBuild.Label(UiBuild.Box("Foot", card, new Vector2(0f, -420f), new Vector2(1600f, 80f)), "一人对战两位电脑 · 桌面斗地主", 44f, Palette.Cream);
    }

    private static string Figures(int bei, int fen) =>
        "倍数 " + bei.ToString(CultureInfo.InvariantCulture) + "  ·  赢得 " + fen.ToString(CultureInfo.InvariantCulture);
}
