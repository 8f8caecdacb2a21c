/*
 * Assembles the node trees that the ranking screen and its rows work on, without filling in any
 * player data. Build lays out the panel, then Tabs, Statistics, the scrolling list, the player's
 * own row and the loading notice; BuildRow makes the list row that the screen clones. Both kinds
 * of row get their children from RowParts, so they differ only in plate and place.
 * UI_RankingListNew finds nodes by path, which makes names and nesting here a contract with it.
 * Components are added after the children they look up.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Ranking;

/// <summary>The ranking screen's template and the template of one of its rows, with every child the screens look up.</summary>
public static class RankingTemplate
{
    /// <summary>
    /// Centre of the list column, moved right to make room for the tabs. The tabs span -720 to -460
    /// and the list frame -450 to 710, a gap of 10 inside a panel that reaches from -750 to 750.
    /// </summary>
    private const float ListX = 130f;

    /// <summary>The screen; <paramref name="addClient"/> puts its rank client on the root before the screen, which finds it there.</summary>
    public static SceneObject Build(Action<SceneObject> addClient)
    {
        ArgumentNullException.ThrowIfNull(addClient);
        var root = UiBuild.Fill(UIManager.NameOf<UI_RankingListNew>(), null);
        // Covers the whole screen as a hit target, so taps beside the panel do not reach what lies
        // behind it.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1500f, 900f));
        UiBuild.Picture(bg, RankingArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 445f), new Vector2(560f, 140f)), RankingArt.Title);
        UiBuild.Picture(UiBuild.Box("Btn_Close", bg, new Vector2(720f, 420f), new Vector2(96f, 96f)), PopUps.PopUpArt.Close, raycast: true);
        Tabs(bg);
        Statistics(bg);
        UiBuild.Picture(UiBuild.Box("ListFrame", bg, new Vector2(ListX, 0f), new Vector2(1160f, 580f)), RankingArt.ListFrame);
        // Smaller than its frame by 20 both ways, so 10 of the frame shows on every side of the
        // rows.
        UiBuild.VerticalList("InfoScrollView", bg, new Vector2(ListX, 0f), new Vector2(1140f, 560f));
        // The player's row belongs to the panel, not the scrolling list, so it stays in view. At
        // -375 it spans -435 to -315, between the frame's lower edge at -290 and the panel's at
        // -450.
        var own = RowContent("LogIn", bg, RankingArt.OwnRow);
        own.AnchoredPosition = new Vector2(ListX, -375f);
        // A child of the root and not of BG, because the screen looks it up as "Loading" directly
        // below itself.
        var loading = UiBuild.Box("Loading", root, new Vector2(ListX, 0f), new Vector2(620f, 120f));
        UiBuild.Picture(loading, RankingArt.Loading);
        // Has to come before the screen component, whose Awake throws when it finds no
        // IRankingList on this object.
        addClient(root.GameObject);
        root.GameObject.AddComponent<UI_RankingListNew>();
        return root.GameObject;
    }

    /// <summary>One row of the list, "RankInfoNew".</summary>
    public static SceneObject BuildRow()
    {
        // Named by TemplateName, which the screen also uses in the path it clones rows from.
        var row = UiBuild.Box(UI_RankingList_ItemNew.TemplateName, null, Vector2.Zero, new Vector2(RankingArt.RowWidth, RankingArt.RowHeight));
        RowParts(row, RankingArt.Row);
        return row.GameObject;
    }

    private static RectTransform RowContent(string name, RectTransform parent, string plate)
    {
        var row = UiBuild.Box(name, parent, Vector2.Zero, new Vector2(RankingArt.RowWidth, RankingArt.RowHeight));
        RowParts(row, plate);
        return row;
    }

    /// <summary>
    /// Fills a row with empty labels and default pictures for later data to replace. Positions
    /// count from the row's centre, so the 1120 width runs from -560 to 560.
    /// </summary>
    private static void RowParts(RectTransform row, string plate)
    {
        var bg = UiBuild.Fill("BG", row);
        UiBuild.Picture(bg, plate);
        var number = UiBuild.Box("NumRoot", bg, new Vector2(-480f, 0f), new Vector2(120f, 100f));
        // The picture and the Num label share the same spot, so a place can appear as an image or
        // as a number.
        UiBuild.Picture(UiBuild.Box("Rank", number, Vector2.Zero, new Vector2(96f, 96f)), FilePath.NotRankIn);
        UiBuild.Label(UiBuild.Fill("Num", number), "", 50f, Palette.Chestnut, bold: true);
        var head = UiBuild.Box("HeadBG", bg, new Vector2(-350f, 0f), new Vector2(100f, 100f));
        UiBuild.Picture(head, RankingArt.HeadFrame);
        UiBuild.Picture(UiBuild.Box("HeadPortrait", head, Vector2.Zero, new Vector2(88f, 88f)), FilePath.RankHeadDefaulNan);
        // Spans -325 to -285 while the head frame ends at -300, so the mark sits over the frame's
        // lower right corner.
        UiBuild.Picture(UiBuild.Box("Sex", bg, new Vector2(-305f, -36f), new Vector2(40f, 40f)), FilePath.RankSexMan);
        UiBuild.Label(UiBuild.Box("Name", bg, new Vector2(-135f, 0f), new Vector2(300f, 60f)), "", 38f, Palette.Chestnut, TextAlign.MiddleLeft, bold: true);
        var level = UiBuild.Box("LvRoot", bg, new Vector2(60f, 0f), new Vector2(180f, 100f));
        UiBuild.Picture(UiBuild.Box("LVBG", level, new Vector2(-45f, 0f), new Vector2(84f, 84f)), null);
        UiBuild.Picture(UiBuild.Box("Title", level, new Vector2(-45f, 0f), new Vector2(56f, 42f)), null);
        UiBuild.Label(UiBuild.Box("LV", level, new Vector2(45f, 0f), new Vector2(100f, 50f)), "", 32f, Palette.DeepOrange, bold: true);
        var winRate = UiBuild.Box("WinRateBG", bg, new Vector2(250f, 0f), new Vector2(190f, 96f));
        UiBuild.Picture(winRate, RankingArt.WinRatePlate);
        // The label bears its plate's name, so its path repeats it: WinRateBG/WinRateBG. Moved
        // down by 18, it covers 38 to 94 from the plate's top and clears the caption band, which
        // ends at 36.
        UiBuild.Label(UiBuild.Box("WinRateBG", winRate, new Vector2(0f, -18f), new Vector2(180f, 56f)), "", 40f, Palette.DeepTeal, bold: true);
        var statistic = UiBuild.Box("IntegralBG", bg, new Vector2(448f, 0f), new Vector2(190f, 96f));
        // Starts with the score plate; the screen has the row switch its statistic whenever it
        // shows an entry.
        UiBuild.Picture(statistic, FilePath.RankIntegral);
        UiBuild.Label(UiBuild.Box("IntegralBG", statistic, new Vector2(0f, -18f), new Vector2(180f, 56f)), "", 40f, Palette.DeepRed, bold: true);
        row.GameObject.AddComponent<UI_RankingList_ItemNew>();
    }

    private static void Tabs(RectTransform bg)
    {
        var tabs = UiBuild.Box("BtnLeftRoot", bg, new Vector2(-590f, 60f), new Vector2(260f, 520f));
        // Tabs are 130 high and 150 apart, which leaves 20 between them.
        Tab(tabs, "AllRank", 170f, "总榜", withMonth: false);
        // This tab and the next have the same caption; the number before it tells them apart.
        // WriteMonths fills it in, for example 1 here and 12 below in January.
        Tab(tabs, "Month", 20f, "月榜", withMonth: true);
        Tab(tabs, "LastMonth", -130f, "月榜", withMonth: true);
        UiBuild.Label(UiBuild.Box("Hint", tabs, new Vector2(0f, -250f), new Vector2(260f, 80f)), "每月1日重新排名", 28f, Palette.Straw);
    }

    private static void Tab(RectTransform parent, string name, float y, string caption, bool withMonth)
    {
        var tab = UiBuild.Box(name, parent, new Vector2(0f, y), new Vector2(240f, 130f));
        // Both looks are complete plates with their own labels. ShowTab switches one on and the
        // other off, and WriteMonths has to write the month into both.
        foreach (var (look, sprite, ink) in new[] { ("BG_On", RankingArt.TabOn, Color.White), ("BG_Off", RankingArt.TabOff, Palette.Straw) })
        {
            var plate = UiBuild.Fill(look, tab);
            UiBuild.Picture(plate, sprite, raycast: true);
            if (withMonth)
            {
                // Right-aligned against a left-aligned caption, so the number stays next to it
                // with one digit or two.
                UiBuild.Label(UiBuild.Box("num", plate, new Vector2(-50f, 0f), new Vector2(90f, 100f)), "", 64f, ink, TextAlign.MiddleRight, bold: true);
                UiBuild.Label(UiBuild.Box("Caption", plate, new Vector2(45f, 0f), new Vector2(110f, 100f)), caption, 40f, ink, TextAlign.MiddleLeft, bold: true);
            }
            else
            {
                UiBuild.Label(UiBuild.Fill("Caption", plate), caption, 46f, ink, bold: true);
            }
        }
    }

    private static void Statistics(RectTransform bg)
    {
        var root = UiBuild.Box("BtnUpRoot", bg, new Vector2(ListX, 345f), new Vector2(1100f, 90f));
        // The three toggles join this one group.
        var group = root.GameObject.AddComponent<ToggleGroup>();
        // The node names have to match StatisticPaths in the screen, whose order gives the
        // UpButton values 0, 1 and 2. At 360 apart, the 300 wide pills leave gaps of 60.
        Statistic(root, group, "Integral", -360f, "积分榜");
        Statistic(root, group, "WinNum", 0f, "胜局榜");
        Statistic(root, group, "ContinueWinNum", 360f, "连胜榜");
    }

    private static void Statistic(RectTransform parent, ToggleGroup group, string name, float x, string caption)
    {
        var node = UiBuild.Box(name, parent, new Vector2(x, 0f), new Vector2(300f, 80f));
        var title = UiBuild.Fill("title", node);
        var image = UiBuild.Fill("Image", title);
        UiBuild.Picture(image, RankingArt.ToggleOff, raycast: true);
        var mark = UiBuild.Fill("ON", node);
        // Lies over the off pill but is no hit target, so taps go to the Image below, which
        // carries the toggle. ShowMarks switches it on for the chosen statistic.
        UiBuild.Picture(mark, RankingArt.ToggleOn);
        var toggle = image.GameObject.AddComponent<Toggle>();
        toggle.Group = group;
        // Added after both pills and outside them, so one caption serves the on and off looks.
        UiBuild.Label(UiBuild.Fill("Text", node), caption, 38f, Color.White, bold: true);
    }
}
