/*
 * Builds the object tree of the level-up screen in code and hands back its root with UI_LevelUp
 * attached. Build lays out the backdrop, panel, bar and gold plate, and leaves the level block,
 * the digit rows and the button row to helpers. UI_LevelUp finds its parts by path, so the box
 * names and their nesting are a contract: renaming or moving one breaks a lookup there. Texts,
 * level pictures and positions set here are only starting values that UI_LevelUp replaces or
 * animates.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.LevelUp;

/// <summary>
/// The level-up screen's template: the title effect, and "BG" with the glows behind the panel, the level block
/// "InfoRoot/LvInfo" (titles and sprite-digit number), the bar, the gold reward, the level-list button and the button row "Root".
/// </summary>
public static class LevelUpTemplate
{
    public static SceneObject Build()
    {
        var root = UiBuild.Fill(TemplateStr.UILevelUp, null);
        // The full-screen shade takes raycasts, so a press beside the panel lands on it and not on
        // what lies beneath.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        UiBuild.Picture(UiBuild.Box("TitleEffect", root, new Vector2(0f, 360f), new Vector2(600f, 600f)), LevelUpArt.TitleGlow);
        // Everything inside BG grows with it when UI_LevelUp scales it in; TitleEffect hangs on
        // the root and keeps its own scale.
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(900f, 760f));
        UiBuild.Picture(UiBuild.Box("Effect", bg, new Vector2(0f, 170f), new Vector2(520f, 520f)), LevelUpArt.Glow);
        UiBuild.Picture(UiBuild.Box("LightEffect", bg, new Vector2(0f, 170f), new Vector2(420f, 420f)), LevelUpArt.Light);
        UiBuild.Picture(UiBuild.Box("Panel", bg, Vector2.Zero, new Vector2(900f, 760f)), LevelUpArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 350f), new Vector2(520f, 150f)), LevelUpArt.Title);
        var info = UiBuild.Box("InfoRoot", bg, Vector2.Zero, new Vector2(900f, 760f));
        LevelBlock(info);
        var expBg = UiBuild.Box("ExpBG", info, new Vector2(0f, 40f), new Vector2(620f, 44f));
        UiBuild.Picture(expBg, null, Palette.Soot.WithAlpha(0.82f));
        // UI_LevelUp drives this picture's FillAmount from 0 to 1 to run the bar.
        UiBuild.Picture(UiBuild.Fill("Exp", expBg), null, Palette.Gold);
        var goldOuter = UiBuild.Box("GoldBG", info, new Vector2(0f, -60f), new Vector2(420f, 90f));
        UiBuild.Picture(goldOuter, LevelUpArt.GoldPlate);
        // The inner box repeats its parent's name on purpose of the lookup path
        // "GoldBG/GoldBG/Gold"; dropping either level breaks it.
        var goldInner = UiBuild.Box("GoldBG", goldOuter, Vector2.Zero, new Vector2(420f, 90f));
        UiBuild.Picture(UiBuild.Box("Coin", goldInner, new Vector2(-150f, 0f), new Vector2(70f, 70f)), LevelUpArt.Coin);
        DigitRow(goldInner, "Gold", new Vector2(40f, 0f), new Vector2(300f, 80f));
        UiBuild.Button("Btn_InfoParticulars", bg, new Vector2(300f, 240f), new Vector2(220f, 76f), LevelUpArt.SmallButton, "等级详情", 32f, Color.White);
        ButtonRow(bg);
        // Added last, when all children exist, so the lookups in its Awake can succeed however
        // early Awake runs.
        root.GameObject.AddComponent<UI_LevelUp>();
        return root.GameObject;
    }

    private static void LevelBlock(RectTransform info)
    {
        var block = UiBuild.Box("LvInfo", info, new Vector2(0f, 170f), new Vector2(600f, 150f));
        // PresentNewLevel fades the whole level block through this group and expects it to be
        // there.
        block.GameObject.AddComponent<CanvasGroup>();
        var title = UiBuild.Box("LvTileBG", block, new Vector2(-130f, 0f), new Vector2(140f, 140f));
        // Level 1 art fills the tile until ShowLevel puts in the pictures of the real level.
        UiBuild.Picture(title, FilePath.GetLevelInfoBG(1));
        UiBuild.Picture(UiBuild.Box("LvTile", title, Vector2.Zero, new Vector2(80f, 60f)), FilePath.GetLevelInfo(1));
        var numRoot = UiBuild.Box("lvNumRoot", block, new Vector2(110f, 0f), new Vector2(300f, 120f));
        UiBuild.Label(UiBuild.Box("LV", numRoot, new Vector2(-110f, 0f), new Vector2(100f, 80f)), "LV", 60f, Palette.Gold, bold: true, outline: Palette.Umber);
        // ShowInfo sets this same position, -15.9, again each time it fills the screen, so move
        // both together.
        var num = UiBuild.Box("lvnum", numRoot, new Vector2(-15.9f, 0f), new Vector2(200f, 110f));
        num.GameObject.AddComponent<CanvasGroup>();
        DigitRow(num, "lvnumArt", new Vector2(60f, 0f), new Vector2(200f, 100f));
    }

    /// <summary>
    /// Makes a row for sprite digits: a horizontal layout, an "End" child and the ArtWordsTools
    /// through which UI_LevelUp shows numbers. "End" is in place before ArtWordsTools is added.
    /// </summary>
    private static void DigitRow(RectTransform parent, string name, Vector2 at, Vector2 size)
    {
        var row = UiBuild.Box(name, parent, at, size);
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        RectTransform.Create("End", row);
        row.GameObject.AddComponent<ArtWordsTools>();
    }

    private static void ButtonRow(RectTransform bg)
    {
        // -220 equals UI_LevelUp.ShownRowY, where the row comes to rest after sliding up from
        // below.
        var row = UiBuild.Box("Root", bg, new Vector2(0f, -220f), new Vector2(800f, 260f));
        var buttons = UiBuild.Box("BtnRoot", row, new Vector2(0f, 20f), new Vector2(700f, 120f));
        var grid = buttons.GameObject.AddComponent<GridLayoutGroup>();
        // Two cells and the gap take 320 + 40 + 320 = 680 of the 700 available, so both fit side
        // by side.
        grid.CellSize = new Vector2(320f, 110f);
        grid.Spacing = new Vector2(40f, 0f);
        grid.ChildAlignment = TextAlign.MiddleCenter;
        // The grid arranges the wrappers Get and Share, not the buttons in them, so UI_LevelUp can
        // hide a whole cell.
        var get = RectTransform.Create("Get", buttons);
        UiBuild.Button("Btn_Get", get, Vector2.Zero, new Vector2(300f, 110f), LevelUpArt.Button, "领取", 50f, Color.White);
        var share = RectTransform.Create("Share", buttons);
        var shareButton = UiBuild.Button("Btn_Share", share, Vector2.Zero, new Vector2(300f, 110f), LevelUpArt.ShareButton, "分享", 50f, Color.White);
        UiBuild.Picture(UiBuild.Box("Sign", RectTransform.Of(shareButton.GameObject), new Vector2(130f, 50f), new Vector2(90f, 40f)), LevelUpArt.ShareSign);
        var rank = UiBuild.Box("Rank", row, new Vector2(0f, -90f), new Vector2(700f, 60f));
        UiBuild.Label(UiBuild.Box("Caption", rank, new Vector2(-80f, 0f), new Vector2(300f, 60f)), "超越全国玩家", 36f, Palette.Straw, TextAlign.MiddleRight);
        // "--%" stands until the rank query has answered and GetMyRunkValue replaces it.
        UiBuild.Label(UiBuild.Box("Num", rank, new Vector2(180f, 0f), new Vector2(200f, 60f)), "--%", 40f, Palette.Gold, TextAlign.MiddleLeft, bold: true);
    }
}
