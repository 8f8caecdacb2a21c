/*
 * Builds the tree of the picture a player shares and the pop-up that announces it. The share
 * picture has a Win and a Fail layout over one backdrop, and a code panel that belongs to both.
 * Hands runs once for each layout, so both contain card rows of the same names and a path has to
 * name the layout first. Neither layout is hidden here.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The templates of the puzzle share picture (laid out for the 1280 x 720 share image) and its teaser.</summary>
internal static class MessShareTemplates
{
    public static SceneObject BuildShareRoot()
    {
        // Starts from a bare filled root instead of Shade, so no dimming layer gets into the
        // picture.
        var root = UiBuild.Fill(MessScreenNames.ShareRoot, null);
        var bg = UiBuild.Fill("ShareBG", root);
        UiBuild.Picture(bg, MessArt.ShareBackdrop);
        var win = UiBuild.Fill("Win", bg);
        LabelBox("Title", win, "我破解了这个残局！", 56f, Palette.Gold, -180f, 290f, 800f, 80f, bold: true, outline: MessArt.Edge);
        var talk = Group("Talk", win, -180f, 210f);
        var num = LabelBox("Num", talk, "第1关", 44f, Palette.Cream, 80f, 0f, 240f, 60f, bold: true);
        // The group and the picture in it are both called "LevelFont", which makes the picture's
        // path Talk/Num/LevelFont/LevelFont below the layout.
        var font = Group("LevelFont", RectTransform.Of(num.GameObject), -230f, 0f);
        PictureBox("LevelFont", font, MessArt.ShareWinSimple, 0f, 0f, 200f, 60f);
        Hands(win);
        var fail = UiBuild.Fill("Fail", bg);
        LabelBox("Title", fail, "这个残局太难了，快来帮帮我！", 52f, Palette.Gold, -180f, 290f, 860f, 80f, bold: true, outline: MessArt.Edge);
        Hands(fail);
        // Hangs under the backdrop and not under a layout, so it stays whichever of the two is
        // shown. Its panel spans 380 to 620, inside the right edge at 640.
        var code = Group("Code", bg, 500f, 0f);
        var codeBg = PictureBox("CodeBG", code, MessArt.Panel, 0f, 0f, 240f, 380f);
        PictureBox("Code", codeBg, MessArt.ShareCode, 0f, -40f, 200f, 200f);
        LabelBox("Caption", codeBg, "扫码来挑战", 30f, Palette.Cream, 0f, -165f, 220f, 40f, bold: true);
        // Despite its name it belongs to the shared code group, so hiding "Fail" doesn't hide it.
        var failNum = LabelBox("FailNum", code, "第1关", 40f, Palette.Gold, 30f, 130f, 160f, 56f, bold: true);
        PictureBox("LevelFont", RectTransform.Of(failNum.GameObject), MessArt.ShareHelpSimple, -120f, 0f, 120f, 50f);
        root.GameObject.AddComponent<UI_MessShareRoot>();
        return root.GameObject;
    }

    /// <summary>
    /// The panel is called "root" here, not "BG", and the pop-up has no button.
    /// </summary>
    public static SceneObject BuildSharePopUp()
    {
        var root = MessWindowTemplates.Shade(MessScreenNames.SharePopUp);
        var box = PictureBox("root", root, MessArt.Panel, 0f, 0f, 1000f, 640f);
        PictureBox("Title", box, MessArt.TitleHelp, 0f, 300f, 600f, 130f);
        LabelBox("Text", box, "正在生成求助图片，\n分享给好友一起破解这个残局。", 44f, Palette.Cream, 0f, 20f, 860f, 220f);
        root.GameObject.AddComponent<UI_MessSharePopUp>();
        return root.GameObject;
    }

    /// <summary>Both starting hands as rows the share picture lays its cards in: the computer's above, the user's below.</summary>
    private static void Hands(RectTransform layout)
    {
        // A caption and its card row share one height, 90 for the computer and -160 for the user,
        // so they have to be moved together.
        LabelBox("AICaption", layout, "电脑", 32f, Palette.Cream, -560f, 90f, 120f, 50f, bold: true);
        MessGameTemplate.CardRow("AIPokerRoot", layout, -180f, 90f, 1500f, 46f, 0.45f);
        LabelBox("UserCaption", layout, "我", 32f, Palette.Cream, -560f, -160f, 120f, 50f, bold: true);
        MessGameTemplate.CardRow("UserPokerRoot", layout, -180f, -160f, 1500f, 50f, 0.45f);
    }
}
