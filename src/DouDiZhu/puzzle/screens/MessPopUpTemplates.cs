/*
 * Builds, in code, the scene trees of the puzzle's hint pop-ups, its rules window and its win or
 * fail screen. Each public builder starts from a full-screen shade, hangs a panel with its texts
 * and buttons below it, attaches the window's script to the root as the last step and returns the
 * root. MessScreens registers these builders under the path of the matching script type. Window
 * scripts look their parts up by child path, so a renamed or re-nested child has to be changed in
 * its script too. No state is kept between calls.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;
using static DouDiZhu.Puzzle.Screens.MessWindowTemplates;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The templates of the puzzle pop-ups, the rules window and the result screen.</summary>
internal static class MessPopUpTemplates
{
    /// <summary>
    /// The body group "FreeAgain" has no offset of its own, so it only adds a step to the path: the
    /// button is found at BG/FreeAgain/Btn_Free.
    /// </summary>
    public static SceneObject BuildFreeAgain()
    {
        var (root, bg) = PopUp(MessScreenNames.FreeAgain, MessArt.FreeAgainTitle);
        var body = Group("FreeAgain", bg, 0f, 0f);
        LabelBox("Text", body, "这一手已偏离正确解法，\n本次可免费重新挑战。", 44f, Palette.Cream, 0f, 40f, 860f, 200f);
        Button("Btn_Free", body, MessArt.GreenButton, "免费重玩", 0f, -190f, 360f, 120f, 44f);
        root.GameObject.AddComponent<UI_MessHint_FreeAgain>();
        return root.GameObject;
    }

    /// <summary>
    /// Passes null for the ribbon and draws its own picture "title" in the body group at the same
    /// place and size. Its path is therefore BG/GetProp/title, not BG/Title.
    /// </summary>
    public static SceneObject BuildGetProp()
    {
        var (root, bg) = PopUp(MessScreenNames.GetProp, null);
        Button("Btn_Close", bg, MessArt.CloseButton, "", 470f, 290f, 100f, 100f);
        var body = Group("GetProp", bg, 0f, 0f);
        PictureBox("title", body, MessArt.TitleHint, 0f, 300f, 600f, 130f);
        PictureBox("icon", body, MessArt.IconHint, 0f, 80f, 160f, 160f);
        LabelBox("Caption", body, "X1", 48f, Palette.Gold, 130f, 40f, 120f, 70f, bold: true, outline: MessArt.Edge);
        // The caption is empty because the price is put together from two pieces. The coin is a
        // child of the button, at -210 - 70 = -280 in the body, while the label "Gold" is a child
        // of the body at -170. Moving the button takes the coin along but leaves the number
        // behind.
        var pay = Button("Btn_Pay", body, MessArt.GoldButton, "", -210f, -170f, 360f, 120f);
        PictureBox("Coin", pay, MessArt.Coin, -70f, 0f, 64f, 64f);
        LabelBox("Gold", body, "30", 48f, Palette.DarkMahogany, -170f, -170f, 120f, 90f, bold: true);
        Button("Btn_Free", body, MessArt.BlueButton, "看视频免费得", 210f, -170f, 360f, 120f, 38f);
        root.GameObject.AddComponent<UI_MessHint_GetProp>();
        return root.GameObject;
    }

    /// <summary>
    /// The two buttons are 360 wide and centred at -210 and 210, so their inner edges lie at -30
    /// and 30 with a gap of 60 between them.
    /// </summary>
    public static SceneObject BuildGiveUp()
    {
        var (root, bg) = PopUp(MessScreenNames.GiveUp, null);
        var body = Group("HintGiveUp", bg, 0f, 0f);
        PictureBox("title", body, MessArt.TitleExit, 0f, 300f, 600f, 130f);
        LabelBox("Text", body, "确定要离开吗？\n本次挑战的进度不会保留。", 44f, Palette.Cream, 0f, 40f, 860f, 200f);
        Button("btn_cancel", body, MessArt.QuietButton, "取消", -210f, -190f, 360f, 120f, 44f);
        Button("btn_ok", body, MessArt.GoldButton, "确定", 210f, -190f, 360f, 120f, 44f);
        root.GameObject.AddComponent<UI_MessHint_HintGiveUp>();
        return root.GameObject;
    }

    /// <summary>
    /// Makes its shade and panel by hand instead of through PopUp because it needs two title
    /// ribbons. The texts and the button hang straight under "BG", with no body group between.
    /// </summary>
    public static SceneObject BuildNoNet()
    {
        var root = Shade(MessScreenNames.NoNet);
        var bg = PictureBox("BG", root, MessArt.Panel, 0f, 0f, 1000f, 640f);
        bg.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        PictureBox("title1", bg, MessArt.TimeOutTitle, 0f, 300f, 600f, 130f);
        // Lies exactly over "title1" and starts hidden, so "title1" is the one on show. Switching
        // titles takes both steps, hiding one and showing the other.
        PictureBox("title2", bg, MessArt.NoNetTitle, 0f, 300f, 600f, 130f).GameObject.SetActive(false);
        LabelBox("Text", bg, "连接残局服务器失败，\n请检查网络后再试。", 44f, Palette.Cream, 0f, 40f, 860f, 200f);
        Button("Btn_OK", bg, MessArt.GoldButton, "确定", 0f, -190f, 360f, 120f, 44f);
        root.GameObject.AddComponent<UI_MessHint_NoNet>();
        return root.GameObject;
    }

    public static SceneObject BuildUsingStrengthAgain()
    {
        var (root, bg) = PopUp(MessScreenNames.UsingStrengthAgain, MessArt.StrengthAgainTitle);
        var body = Group("UsingStrengthAgain", bg, 0f, 0f);
        LabelBox("Text", body, "重新挑战将消耗1点体力", 44f, Palette.Cream, 0f, 110f, 860f, 80f);
        // Icon and number are children of this box and move with it. The heart is 64 wide at -118,
        // so it spans -150 to -86 and sticks out 20 past the box's left edge at -130.
        var strength = PictureBox("strengthBG", body, MessArt.CountBox, 0f, 10f, 260f, 72f);
        PictureBox("Icon", strength, MessArt.Heart, -118f, 0f, 64f, 64f);
        LabelBox("StrengthNum", strength, "0/10", 40f, Palette.Gold, 0f, 0f, 160f, 60f, bold: true, outline: MessArt.Edge);
        Button("btn_cancel", body, MessArt.QuietButton, "取消", -210f, -190f, 360f, 120f, 44f);
        Button("btn_ok", body, MessArt.GoldButton, "重新挑战", 210f, -190f, 360f, 120f, 44f);
        root.GameObject.AddComponent<UI_MessHint_UsingStrengthAgain>();
        return root.GameObject;
    }

    public static SceneObject BuildHowToPlay()
    {
        var root = Shade(MessScreenNames.HowToPlay);
        // Two nested nodes share the name "BG": this empty group and the panel picture inside it.
        // Paths to the content start with BG/BG, as in BG/BG/Btn_Close.
        var outer = Group("BG", root, 0f, 0f);
        var bg = PictureBox("BG", outer, MessArt.WidePanel, 0f, 0f, 1400f, 900f);
        bg.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        PictureBox("Title", bg, MessArt.RulesTitle, 0f, 440f, 600f, 130f);
        Button("Btn_Close", bg, MessArt.CloseButton, "", 650f, 400f, 100f, 100f);
        // One string with its own line breaks. The cost of a try and the recovery time are plain
        // words here, so a change to those rules has to be copied into this text by hand.
        LabelBox("Rules", bg,
            "1. 残局由你和电脑两人对局，双方的手牌都明牌显示。\n2. 你先出牌，先出完手牌即为挑战成功。\n3. 每次挑战消耗1点体力，体力每20分钟恢复1点。\n" +
            "4. 卡住时可使用提示卡，查看下一步的正确出法。\n5. 首次通关可获得关卡奖励，已通关的关卡可免费重玩。",
            40f, Palette.Cream, 0f, -40f, 1200f, 640f, TextAlign.MiddleLeft);
        root.GameObject.AddComponent<UI_MessHowToPlay>();
        return root.GameObject;
    }

    /// <summary>
    /// Win and Fail are both built under one "BG" and both are still active on return, so one of
    /// them has to be hidden before the result is shown. The win effects and the stamp start hidden
    /// instead.
    /// </summary>
    public static SceneObject BuildResult()
    {
        var root = Shade(MessScreenNames.Result);
        var flower = Group("WinEffectRoot", root, 0f, 0f);
        // The five pictures share the name "Flower", so a lookup by name can't tell them apart.
        // They are shown and hidden together through their parent group.
        foreach (var (x, y, size) in new[] { (-720f, 320f, 160f), (700f, 360f, 200f), (-640f, -300f, 140f), (660f, -280f, 180f), (0f, 440f, 120f) })
        {
            PictureBox("Flower", flower, MessArt.Flower, x, y, size, size);
        }
        flower.GameObject.SetActive(false);
        var bg = Group("BG", root, 0f, 0f);
        var win = Group("Win", bg, 0f, 0f);
        PictureBox("Light", win, MessArt.Rays, 0f, 250f, 700f, 400f).GameObject.SetActive(false);
        PictureBox("Panel", win, MessArt.Panel, 0f, -40f, 1000f, 640f);
        PictureBox("Title", win, MessArt.ResultWinTitle, 0f, 290f, 700f, 150f);
        var stars = Group("xingxing", win, 0f, 0f);
        PictureBox("Star0", stars, MessArt.Star, -380f, 300f, 120f, 120f);
        PictureBox("Star1", stars, MessArt.Star, 380f, 300f, 120f, 120f);
        stars.GameObject.SetActive(false);
        LevelLine(win);
        // The CanvasGroup lets one alpha value fade the plate together with its title and rows.
        var award = PictureBox("AwardBG", win, MessArt.AwardPlate, 0f, -40f, 760f, 200f);
        award.GameObject.AddComponent<CanvasGroup>();
        var title = Group("ItemAward", award, 0f, 70f);
        PictureBox("Image", title, MessArt.AwardTitle, 0f, 0f, 400f, 60f);
        var icons = new[] { MessArt.HintCard, MessArt.Heart, MessArt.Coin };
        // Rows "Award0" to "Award2" stand at -240, 0 and 240. They are placed by hand because the
        // plate also holds the "ItemAward" title, which a layout group on the plate would line up
        // with them. The icon order is the same as in MessWindowTemplates.AwardRows, so an index
        // means the same award in both.
        for (var i = 0; i < icons.Length; i++)
        {
            var row = Group("Award" + MessText.Digits(i), award, (i - 1) * 240f, -20f);
            PictureBox("Icon", row, icons[i], -40f, 0f, 80f, 80f);
            LabelBox("Num", row, "X0", 44f, Palette.Gold, 60f, 0f, 130f, 70f, TextAlign.MiddleLeft, bold: true, outline: MessArt.Edge);
        }
        PictureBox("AlreadyOver", win, MessArt.Stamp, 280f, 40f, 220f, 80f).GameObject.SetActive(false);
        Button("Btn_ShowOff", win, MessArt.BlueButton, "炫耀一下", -210f, -225f, 360f, 120f, 44f);
        Button("Btn_Next", win, MessArt.GoldButton, "下一关", 210f, -225f, 360f, 120f, 44f);
        // Repeats the child names "Panel", "Title" and "LevelInfo" of the Win group, so a path has
        // to name Win or Fail first.
        var fail = Group("Fail", bg, 0f, 0f);
        PictureBox("Panel", fail, MessArt.Panel, 0f, -40f, 1000f, 640f);
        PictureBox("Title", fail, MessArt.ResultFailTitle, 0f, 290f, 700f, 150f);
        LevelLine(fail);
        LabelBox("Text", fail, "差一点就成功了，换个出法再试试！", 44f, Palette.Cream, 0f, -30f, 860f, 120f);
        Button("Btn_Help", fail, MessArt.BlueButton, "求助好友", -210f, -225f, 360f, 120f, 44f);
        Button("Btn_Again", fail, MessArt.GoldButton, "再试一次", 210f, -225f, 360f, 120f, 44f);
        root.GameObject.AddComponent<UI_MessResult>();
        return root.GameObject;
    }

    /// <summary>"LevelInfo/LevelNum" with its difficulty picture "level".</summary>
    private static void LevelLine(RectTransform panel)
    {
        var info = Group("LevelInfo", panel, 0f, 150f);
        var num = UiBuild.Label(Box("LevelNum", info, 60f, 0f, 300f, 80f), "第1关", 56f, Palette.Gold, bold: true, outline: MessArt.Edge);
        // Hangs on the number label, not on the group, so it moves with the number: 60 - 230 puts
        // it at -170 within "LevelInfo".
        PictureBox("level", RectTransform.Of(num.GameObject), MessArt.ResultSimple, -230f, 0f, 150f, 60f);
    }

    /// <summary>A pop-up window: the dim, its panel "BG" taking the hits and, when given, the title ribbon.</summary>
    private static (RectTransform Root, RectTransform Bg) PopUp(string name, string? title)
    {
        var root = Shade(name);
        var bg = PictureBox("BG", root, MessArt.Panel, 0f, 0f, 1000f, 640f);
        // Relies on PictureBox having put an Image on the panel; without one this line would
        // throw.
        bg.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        // With no title given there is no "Title" child at all, not an empty one, so the script of
        // such a window can't look for BG/Title.
        if (title != null)
        {
            PictureBox("Title", bg, title, 0f, 300f, 600f, 130f);
        }
        return (root, bg);
    }
}
