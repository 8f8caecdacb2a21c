/*
 * Builds the level window, the row it repeats for its levels, and the two panels shown before a
 * level is played. BuildProgress leaves the scroll content empty; UI_MessBreakthroughProgress
 * later fills it with clones of BuildRow. The start and replay panels share LevelPanel and differ
 * by one flag. Shade is the common root of the windows here and is also used by the pop-up, share
 * and loading templates.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The templates of the level window, its row and the start and replay panels.</summary>
internal static class MessWindowTemplates
{
    /// <summary>
    /// The order matters: UI_MessBreakthroughProgress turns a tab's position into a MessLevelType,
    /// so these captions have to follow the values of that enum from 0 up.
    /// </summary>
    private static readonly string[] Difficulties = ["普通", "困难", "专家"];

    public static SceneObject BuildProgress()
    {
        var root = Shade(MessScreenNames.Progress);
        var bg = PictureBox("BG", root, MessArt.WidePanel, 0f, -10f, 1400f, 900f);
        bg.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        PictureBox("Title", bg, null, 0f, 440f, 600f, 130f).GameObject.GetComponent<Image>()!.SpritePath = MessArt.ProgressTitle;
        Button("Btn_Close", bg, MessArt.CloseButton, "", 650f, 400f, 100f, 100f);
        var tabs = Group("ToggleRoot", bg, 0f, 300f);
        for (var i = 0; i < Difficulties.Length; i++)
        {
            // Places the tabs at -340, 0 and 340. With faces 300 wide that leaves gaps of 40. The
            // "- 1" centres the line for three tabs only, so a fourth caption needs another
            // offset.
            var tab = Group("Tab" + MessText.Digits(i), tabs, (i - 1) * 340f, 0f);
            Tab(tab, "BG_Off", MessArt.Tab, Difficulties[i], Palette.Straw);
            // Both faces fill the same spot. The lit one starts hidden, so no tab looks chosen
            // until OnBtnOffClick shows one.
            Tab(tab, "BG_On", MessArt.TabOn, Difficulties[i], Palette.DarkMahogany).GameObject.SetActive(false);
        }
        var panel = PictureBox("PanelBG", bg, null, 0f, -90f, 1240f, 640f);
        panel.GameObject.GetComponent<Image>()!.Color = Palette.DarkMahogany.WithAlpha(0.6f);
        var scroll = Box("Scroll View", panel, 0f, 0f, 1220f, 620f);
        var viewport = UiBuild.Fill("Viewport", scroll);
        // Invisible, but it takes hits, so a drag that starts between two rows still reaches the
        // ScrollRect. The mask below cuts off rows that run past the viewport.
        UiBuild.Picture(viewport, null, Color.Clear, raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var scrolling = viewport.GameObject.AddComponent<ScrollRect>();
        scrolling.Horizontal = false;
        var content = RectTransform.Create("Content", viewport);
        // Hangs the content from the viewport's top edge at full width, with its pivot at the top.
        // It therefore grows downwards, and an anchored Y of 0 means scrolled to the top, which
        // OnBtnOffClick relies on.
        content.AnchorMin = new System.Numerics.Vector2(0f, 1f);
        content.AnchorMax = System.Numerics.Vector2.One;
        content.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        content.SizeDelta = System.Numerics.Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // The side padding leaves 1220 - 60 = 1160, exactly a row's width. With rows 150 high,
        // three need 16 + 450 + 32 + 16 = 514 and fit the 620 of the viewport; four need 680 and
        // have to scroll.
        column.Padding = new Padding(30f, 30f, 16f, 16f);
        column.Spacing = 16f;
        content.GameObject.AddComponent<ContentSizeFitter>();
        scrolling.Content = content;
        scrolling.Viewport = viewport;
        root.GameObject.AddComponent<UI_MessBreakthroughProgress>();
        return root.GameObject;
    }

    /// <summary>
    /// Has no parent and no shade, since it is cloned into the level list and not opened as a
    /// window.
    /// </summary>
    public static SceneObject BuildRow()
    {
        var row = Box(MessScreenNames.ProgressRow, null, 0f, 0f, 1160f, 150f);
        UiBuild.Picture(row, MessArt.Row);
        LabelBox("LevelID", row, "第1关", 48f, Palette.Chestnut, -400f, 0f, 260f, 90f, bold: true);
        LabelBox("NumOfGames", row, "挑战 0 次", 36f, Palette.Mahogany, -90f, 0f, 300f, 80f);
        PictureBox("Result", row, MessArt.RowUntried, 170f, 0f, 150f, 60f);
        // This button and the next take the same place and are both active when built, so one has
        // to be hidden before the row is shown.
        Button("Btn_AgainGame", row, MessArt.QuietButton, "再玩", 420f, 0f, 220f, 90f, 36f);
        Button("Btn_NewGame", row, MessArt.GoldButton, "开始", 420f, 0f, 220f, 90f, 36f);
        row.GameObject.AddComponent<UI_MessProgressList>();
        return row.GameObject;
    }

    public static SceneObject BuildGameStart() => LevelPanel(MessScreenNames.GameStart, isReplay: false);

    public static SceneObject BuildGameStartAgain() => LevelPanel(MessScreenNames.GameStartAgain, isReplay: true);

    /// <summary>A dimmed full-screen window root that takes the hits behind it.</summary>
    public static RectTransform Shade(string name)
    {
        var root = UiBuild.Fill(name, null);
        // The dim is drawn on the root itself, so a click listener on the window's own object
        // hears taps on it. UI_MessBreakthroughProgress closes itself that way.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        return root;
    }

    private static RectTransform Tab(RectTransform tab, string name, string sprite, string caption, Color ink)
    {
        var face = Box(name, tab, 0f, 0f, 300f, 100f);
        UiBuild.Picture(face, sprite, raycast: true);
        LabelBox("Caption", face, caption, 36f, ink, -50f, 0f, 150f, 80f, bold: true);
        LabelBox("num", face, "0/0", 34f, ink, 70f, 0f, 140f, 80f, bold: true);
        return face;
    }

    /// <summary>
    /// The flag picks the caption, the button's name and text, and the script. Only the start panel
    /// gets the "-1" cost and the effects, so the replay script can't look for them.
    /// </summary>
    private static SceneObject LevelPanel(string name, bool isReplay)
    {
        var root = Shade(name);
        // The panel picture sits in a group of the same name, so paths to its content start with
        // BG/BG.
        var outer = Group("BG", root, 0f, 0f);
        var bg = PictureBox("BG", outer, MessArt.Panel, 0f, 0f, 1000f, 640f);
        bg.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var tile = PictureBox("TileBG", bg, MessArt.StartTitle, 0f, 300f, 600f, 130f);
        LabelBox("LevelNum", tile, "第1关", 56f, Palette.Gold, 0f, 8f, 500f, 90f, bold: true, outline: MessArt.Edge);
        Button("Btn_Close", bg, MessArt.CloseButton, "", 470f, 290f, 100f, 100f);
        Button("Btn_Info", bg, MessArt.QuietButton, "关卡列表", -330f, 200f, 240f, 70f, 30f);
        LabelBox("Caption", bg, isReplay ? "已领取首次通关奖励" : "首次通关奖励", 40f, Palette.Cream, 0f, 120f, 700f, 60f, bold: true);
        var award = PictureBox("Award", bg, MessArt.AwardPlate, 0f, 0f, 760f, 200f);
        award.GameObject.AddComponent<CanvasGroup>();
        AwardRows(award);
        var start = Button(isReplay ? "Btn_Again" : "Btn_GameStart", bg, MessArt.GoldButton, isReplay ? "再玩一次" : "开始挑战", 0f, -200f, 380f,
            120f, 44f);
        if (!isReplay)
        {
            LabelBox("Cost", start, "-1", 30f, Palette.Red, 150f, 40f, 70f, 40f, bold: true, outline: Palette.Cream);
            var effects = Group("EffectRoot", start, 0f, 0f);
            PictureBox("EffectStrength", effects, MessArt.Heart, 0f, 0f, 64f, 64f).GameObject.SetActive(false);
            PictureBox("Effect", effects, MessArt.Star, 0f, 0f, 220f, 220f).GameObject.SetActive(false);
            // An empty box without a picture: it draws nothing and only marks a position.
            Box("EffectEnd", effects, 0f, 0f, 10f, 10f);
            root.GameObject.AddComponent<UI_MessGameStart>();
        }
        else
        {
            root.GameObject.AddComponent<UI_MessGameStartAgain>();
        }
        return root.GameObject;
    }

    /// <summary>The three award rows in the order hint cards, strength, gold: an icon and "Num".</summary>
    public static void AwardRows(RectTransform award)
    {
        // The layout group places the rows, which is why they are all made at 0, 0. Three rows of
        // 220 with two gaps of 20 take 700 of the plate's 760. Call this once per plate, as a
        // second call would add the rows again.
        var line = award.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 20f;
        line.ChildAlignment = TextAlign.MiddleCenter;
        var icons = new[] { MessArt.HintCard, MessArt.Heart, MessArt.Coin };
        for (var i = 0; i < icons.Length; i++)
        {
            var row = Box("Award" + MessText.Digits(i), award, 0f, 0f, 220f, 100f);
            PictureBox("Icon", row, icons[i], -40f, 0f, 80f, 80f);
            LabelBox("Num", row, "X0", 44f, Palette.Gold, 60f, 0f, 130f, 70f, TextAlign.MiddleLeft, bold: true, outline: MessArt.Edge);
        }
    }
}
