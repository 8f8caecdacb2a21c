/*
 * Builds the object tree of the challenge's result screen in code: a dimmed root, a win half and a
 * loss half lying in the same place, and a title tile above them. Build makes the root and asks
 * Panel for each half. Panel returns the inner "Root" rect, and Build hangs that half's buttons on
 * it. The object names form the paths by which children are found, so renaming or re-nesting one
 * changes its path. The screen component goes on last, when the whole tree exists.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The template "UIBreakThroughResult": the sliding panel with its win and loss halves and every button path.</summary>
internal static class BreakThroughResultTemplate
{
    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UI_BreakThroughResult.ScreenName, null);
        UiBuild.Picture(root, null, ChallengeArt.Dim, raycast: true);
        var bg = UiBuild.Fill("BG", root);
        var win = Panel(bg, "Win");
        // Panel hands back the inner rect, so this row's full path is BG/Win/Root/BtnRoot, not
        // BG/Win/BtnRoot.
        var winButtons = UiBuild.Box("BtnRoot", win, new Vector2(0f, -155f), new Vector2(900f, 130f));
        Action(winButtons, "Btn_Leave", -220f, ChallengeArt.QuietButton, "返回");
        Action(winButtons, "Btn_Again", 220f, ChallengeArt.GoldButton, "下一局");
        // Hangs on the half's root and not on BtnRoot, so it can be shown while the pair is
        // hidden. Centred and 360 wide, it reaches from -180 to 180 and would overlap both buttons
        // of the pair, which start 40 from the middle.
        UiBuild.Button("Btn_AgainOfAdvance", win, new Vector2(0f, -155f), new Vector2(360f, 120f), ChallengeArt.GoldButton, "继续", 40f,
            Color.White);
        var fail = Panel(bg, "Fail");
        var failButtons = UiBuild.Box("BtnRoot", fail, new Vector2(0f, -155f), new Vector2(900f, 130f));
        Action(failButtons, "Btn_Leave", -220f, ChallengeArt.QuietButton, "返回");
        Action(failButtons, "Btn_Again", 220f, ChallengeArt.GoldButton, "下一局");
        // The wrapper fills the button row, so x = -220 means the same spot as Btn_Leave above;
        // the two are alternatives for one slot.
        Action(UiBuild.Fill("FailBtnRoot", failButtons), "Btn_AgainOfFail", -220f, ChallengeArt.GoldButton, "继续");
        // Repeats the leave and again pair at the same positions under another parent. The names
        // recur, so a lookup needs the parent in its path.
        var afterVideo = UiBuild.Fill("FailBtnRootOfADOver", failButtons);
        Action(afterVideo, "Btn_Leave", -220f, ChallengeArt.QuietButton, "返回");
        Action(afterVideo, "Btn_Again", 220f, ChallengeArt.GoldButton, "下一局");
        VideoRow(fail, "NoCutRoot", "Btn_AD", "GongXi", new Vector2(0f, -290f), "看视频免扣分");
        // At (220, -155) this row lies exactly on Btn_Again, whose row is at y = -155 with the
        // button at x = 220.
        VideoRow(fail, "NoCutOfFailRoot", "Btn_ADOfFail", "Gongxi", new Vector2(220f, -155f), "看视频免扣分");
        var tile = UiBuild.Box("Tile", root, new Vector2(0f, 420f), new Vector2(820f, 170f));
        Title(UiBuild.Fill("WinTile", tile), "挑战成功", ChallengeArt.Gold);
        // The plate sits one level deeper than the win one: Tile/FailTile/FailTile against
        // Tile/WinTile.
        Title(UiBuild.Fill("FailTile", UiBuild.Fill("FailTile", tile)), "挑战失败", ChallengeArt.Loss);
        var effect = UiBuild.Fill("Effect", tile);
        UiBuild.Fill("Refresh", effect);
        UiBuild.Fill("OutLine", effect);
        UiBuild.Fill("Start1", effect);
        root.GameObject.AddComponent<UI_BreakThroughResult>();
        return root.GameObject;
    }

    /// <summary>One half of the panel; returns its "Root", under which every button and text lies.</summary>
    private static RectTransform Panel(RectTransform bg, string name)
    {
        var panel = UiBuild.Box(name, bg, new Vector2(0f, -40f), new Vector2(1100f, 760f));
        UiBuild.Picture(panel, ChallengeArt.ResultPanel);
        var root = UiBuild.Fill("Root", panel);
        var info = UiBuild.Box("InfoBG", root, new Vector2(0f, 140f), new Vector2(860f, 240f));
        UiBuild.Picture(info, ChallengeArt.InfoPlate);
        // The group's alpha covers the plate and its texts together, so they can fade apart from
        // the rest of the half.
        info.GameObject.AddComponent<CanvasGroup>();
        var infoRoot = UiBuild.Fill("InfoRoot", info);
        Row(infoRoot, "LevelCaption", "当前关卡", -200f, 50f);
        UiBuild.Label(UiBuild.Box("Level", infoRoot, new Vector2(200f, 50f), new Vector2(360f, 80f)), "", 52f, ChallengeArt.Gold, bold: true);
        Row(infoRoot, "ScoreCaption", "关卡积分", -200f, -50f);
        UiBuild.Label(UiBuild.Box("Score", infoRoot, new Vector2(200f, -50f), new Vector2(360f, 80f)), "", 52f, ChallengeArt.Gold, bold: true);
        var player = UiBuild.Box("PlayerInfo", root, new Vector2(0f, -20f), new Vector2(860f, 90f));
        var integral = UiBuild.Fill("Integral", player);
        UiBuild.Label(UiBuild.Box("Caption", integral, new Vector2(-200f, 0f), new Vector2(360f, 80f)), "本局积分", 40f, ChallengeArt.Ink);
        UiBuild.Label(UiBuild.Box("Integral", integral, new Vector2(200f, 0f), new Vector2(360f, 80f)), "", 56f, Color.White, bold: true,
            outline: ChallengeArt.Edge);
        // Built without a sprite and with empty texts. It shares the height of the button row,
        // -160 against -155.
        var ad = UiBuild.Box("AD_On", root, new Vector2(0f, -160f), new Vector2(860f, 120f));
        UiBuild.Picture(UiBuild.Box("Icon", UiBuild.Box("IconBG", ad, new Vector2(-370f, 0f), new Vector2(100f, 100f)), Vector2.Zero,
            new Vector2(90f, 90f)), null);
        UiBuild.Label(UiBuild.Box("Tile", ad, new Vector2(60f, 25f), new Vector2(700f, 50f)), "", 34f, ChallengeArt.Ink);
        UiBuild.Label(UiBuild.Box("Dec", ad, new Vector2(60f, -25f), new Vector2(700f, 50f)), "", 28f, ChallengeArt.Ink);
        return root;
    }

    private static void Row(RectTransform parent, string name, string caption, float x, float y) =>
        UiBuild.Label(UiBuild.Box(name, parent, new Vector2(x, y), new Vector2(360f, 80f)), caption, 40f, ChallengeArt.Ink);

    /// <summary>
    /// The button and the thanks label fill the same box, so a row reads properly with one of them
    /// active at a time.
    /// </summary>
    private static void VideoRow(RectTransform panel, string rowName, string buttonName, string thanksName, Vector2 at, string caption)
    {
        var row = UiBuild.Box(rowName, panel, at, new Vector2(360f, 120f));
        Action(row, buttonName, 0f, ChallengeArt.VideoButton, caption);
        var thanks = UiBuild.Fill(thanksName, row);
        UiBuild.Label(thanks, "已免扣积分", 40f, ChallengeArt.Gold, bold: true, outline: ChallengeArt.Edge);
    }

    private static void Title(RectTransform rect, string text, Color colour)
    {
        UiBuild.Picture(rect, ChallengeArt.TitlePlate);
        UiBuild.Label(UiBuild.Fill("Text", rect), text, 96f, colour, bold: true, outline: ChallengeArt.Edge);
    }

    private static void Action(RectTransform parent, string name, float x, string sprite, string caption) =>
        UiBuild.Button(name, parent, new Vector2(x, 0f), new Vector2(360f, 120f), sprite, caption, 40f, Color.White);
}
