/*
 * Builds the object tree of the result screen in code and registers it as the template of
 * UI_Result. Register adds the pictures first, then a function that runs Build for a new tree.
 * Build makes the titles, then a win and a loss panel through the same BuildPanel, then one share
 * button over both. Empty pictures and texts are places for values set at run time. Object names
 * act as lookup paths, so renaming or moving a child must be matched in the code that searches for
 * it.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Effects.Art;
using DouDiZhu.GameScreen.Result.Art;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Result;

/// <summary>The "UIResult" template: title area, sliding panel with the win and loss panels, their figures, buttons and ad blocks.</summary>
public static class ResultTemplate
{
    /// <summary>
    /// Name is used for both the grid cell and the box inside it, Caption is the text shown above
    /// the number. The order here is the order in which the cells are added to the grid.
    /// </summary>
    private static readonly (string Name, string Caption)[] Figures = [("Less", "底分"), ("Bomb", "炸弹"), ("Bei", "倍数"), ("Spring", "春天")];

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ResultArt.Register(store);
        store.RegisterTemplate(UIManager.TemplatePath<UI_Result>(), () => Build().GameObject);
    }

    private static RectTransform Build()
    {
        var root = RectTransform.Create(UIManager.NameOf<UI_Result>());
        // Anchors at opposite corners make the root stretch with its parent, so the shade follows
        // the screen's size.
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        BuildTitles(UiBuild.Box("Tile", root, Vector2.Zero, new Vector2(600f, 220f)));
        // Wide enough that the share button at its set place stays on the panel.
        var bg = UiBuild.Box("BG", root, new Vector2(0f, -70f), new Vector2(1300f, 640f));
        // Both panels fill the same area and nothing here hides either, so the code that shows the
        // screen has to choose one.
        BuildPanel(UiBuild.Fill("Win", bg), isWin: true);
        BuildPanel(UiBuild.Fill("Fail", bg), isWin: false);
        // A child of BG and not of a panel, so one button serves win and loss. At full size its
        // left edge is at -518.1 - 130 = -648.1, just inside the panel's -650. The picture is left
        // empty because there are two share pictures to choose from.
        var share = UiBuild.Box("Btn_Share", bg, new Vector2(-518.1f, -7.7f), new Vector2(260f, 96f));
        UiBuild.Picture(share, null, raycast: true);
        share.GameObject.AddComponent<Button>();
        UiBuild.Picture(UiBuild.Box("Sign", share, new Vector2(100f, 50f), new Vector2(90f, 44f)), ResultArt.Sign);
        // Added last, so the children already exist whenever the component first looks for them.
        root.GameObject.AddComponent<UI_Result>();
        return root;
    }

    private static void BuildTitles(RectTransform tile)
    {
        // The title area sits above the panel; the code moves "Tile" itself to (0, 0), so its children carry the height.
        var effect = UiBuild.Box("Effect", tile, new Vector2(0f, 410f), new Vector2(560f, 200f));
        UiBuild.Picture(UiBuild.Box("Refresh", effect, Vector2.Zero, new Vector2(760f, 420f)), ResultArt.TitleGlow);
        UiBuild.Picture(UiBuild.Box("OutLine", effect, Vector2.Zero, new Vector2(520f, 200f)), ResultArt.TitleOutline);
        // The small box just marks the centre of the stars; their spread comes from SpawnArea, 260
        // by 80.
        var stars = UiBuild.Box("Start1", effect, Vector2.Zero, new Vector2(10f, 10f)).GameObject.AddComponent<ParticleBurst>();
        (stars.SpritePath, stars.Count, stars.IsContinuous, stars.Gravity, stars.Lifetime) = (EffectSprites.Star, 12, true, 0f, 1.2f);
        (stars.MinSpeed, stars.MaxSpeed, stars.SpawnArea, stars.StartScale, stars.EndScale) = (30f, 90f, new Vector2(260f, 80f), 0.6f, 0.1f);
        var win = UiBuild.Box("WinTile", tile, new Vector2(0f, 410f), new Vector2(560f, 200f));
        UiBuild.Picture(win, ResultArt.WinTitle);
        win.GameObject.AddComponent<CanvasGroup>();
        // Holder and picture share one name, so the visible title is at "FailTile/FailTile". The
        // inner box carries the picture and the CanvasGroup, the holder just the place.
        var failHolder = UiBuild.Box("FailTile", tile, new Vector2(0f, 410f), new Vector2(560f, 200f));
        var fail = UiBuild.Box("FailTile", failHolder, Vector2.Zero, new Vector2(520f, 200f));
        UiBuild.Picture(fail, ResultArt.FailTitle);
        fail.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Children common to both panels get the same names, so one relative path works in either. The
    /// differences are the pictures, the effect's place, the name of the award highlight, and the
    /// gold and double badge, which a loss panel lacks.
    /// </summary>
    private static void BuildPanel(RectTransform panel, bool isWin)
    {
        UiBuild.Picture(panel, isWin ? ResultArt.WinPanel : ResultArt.FailPanel);
        // An empty box that marks where an effect goes; the offsets differ between the win and
        // loss panels.
        UiBuild.Box("Effect", panel, new Vector2(isWin ? -5f : -18f, isWin ? 232f : 256f), new Vector2(10f, 10f));
        var root = UiBuild.Fill("Root", panel);
        BuildInfo(root);
        BuildPlayerInfo(root);
        BuildButtons(UiBuild.Box("BtnRoot", root, new Vector2(0f, -165f), new Vector2(1000f, 120f)), isWin);
        var adOn = UiBuild.Box("AD_On", root, new Vector2(0f, -200f), new Vector2(300f, 200f));
        UiBuild.Picture(adOn, ResultArt.AdBlock);
        adOn.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Picture(UiBuild.Box("Icon", UiBuild.Box("IconBG", adOn, new Vector2(-100f, 0f), new Vector2(80f, 80f)), Vector2.Zero, new Vector2(80f, 80f)), null);
        UiBuild.Label(UiBuild.Box("Tile", adOn, new Vector2(40f, 40f), new Vector2(200f, 40f)), "", 28f, Palette.Cream);
        UiBuild.Label(UiBuild.Box("Dec", adOn, new Vector2(40f, -20f), new Vector2(200f, 60f)), "", 22f, Palette.Cream);
        // Starts out of the way: its left edge is at 1000 - 150 = 850, while the panel ends at
        // 650. The spelling of the name is part of the lookup path.
        var bigAd = UiBuild.Box("BIgAD", panel, new Vector2(1000f, 0f), new Vector2(300f, 500f));
        UiBuild.Picture(UiBuild.Box("RawImage", UiBuild.Fill("ADMask", bigAd), Vector2.Zero, new Vector2(300f, 500f)), ResultArt.AdBlock);
        if (isWin)
        {
            var gold = UiBuild.Box("Gold", panel, new Vector2(330f, 255f), new Vector2(360f, 70f));
            UiBuild.Picture(UiBuild.Box("Coin", gold, new Vector2(-130f, 0f), new Vector2(64f, 64f)), ResultArt.Coin);
            UiBuild.Label(UiBuild.Box("num", gold, new Vector2(40f, 0f), new Vector2(280f, 70f)), "", 56f, Palette.Gold, TextAlign.MiddleLeft, true, Palette.Umber);
            // Hangs on Root, unlike Gold, so it moves and hides with the figures and buttons and
            // not with the gold.
            UiBuild.Picture(UiBuild.Box("Double", root, new Vector2(430f, 95f), new Vector2(150f, 150f)), ResultArt.DoubleBadge);
        }
    }

    private static void BuildInfo(RectTransform root)
    {
        var info = UiBuild.Box("InfoBG", root, new Vector2(0f, -43f), new Vector2(1100f, 130f));
        info.GameObject.AddComponent<CanvasGroup>();
        // The row of four 180-wide cells (4 x 180 + 3 x 68 = 924) sits right of centre, clear of the share button
        // (anchored at x -518.1, 208 wide at its 0.8 scale, so its right edge with the badge is near -402).
        var cells = UiBuild.Box("InfoRoot", info, new Vector2(78f, 0f), new Vector2(924f, 130f));
        var grid = cells.GameObject.AddComponent<GridLayoutGroup>();
        // The grid sets size and place of its direct children, so the zero positions given to the
        // cells below don't matter. The row's left edge is at 78 - 462 = -384, which leaves 18 to
        // the share button's -402.
        grid.CellSize = new Vector2(180f, 120f);
        grid.Spacing = new Vector2(68f, 0f);
        grid.ChildAlignment = TextAlign.MiddleCenter;
        foreach (var (name, caption) in Figures)
        {
            var cell = UiBuild.Box(name, cells, Vector2.Zero, new Vector2(180f, 120f));
            UiBuild.Picture(cell, ResultArt.Cell);
            // A second box of the same name inside the cell, giving paths such as "Bomb/Bomb/num".
            // The grid places the outer cell alone, so the inner box can be moved or scaled
            // without the grid undoing it.
            var inner = UiBuild.Fill(name, cell);
            UiBuild.Label(UiBuild.Box("Caption", inner, new Vector2(0f, 28f), new Vector2(170f, 50f)), caption, 34f, Palette.Cream);
            UiBuild.Label(UiBuild.Box("num", inner, new Vector2(0f, -24f), new Vector2(170f, 60f)), "0", 48f, Palette.Gold, bold: true);
        }
    }

    private static void BuildPlayerInfo(RectTransform root)
    {
        var info = UiBuild.Box("PlayerInfo", root, new Vector2(0f, 120f), new Vector2(1000f, 150f));
        // The level badge keeps right of the share button's badge below it on the left.
        var badge = UiBuild.Box("LVBG", info, new Vector2(-320f, 10f), new Vector2(120f, 120f));
        // Badge and level picture stay empty until the level is known. The boxes match ResultArt's
        // sizes, 120 by 120 and 80 by 60.
        UiBuild.Picture(badge, null);
        UiBuild.Picture(UiBuild.Box("LV", badge, Vector2.Zero, new Vector2(80f, 60f)), null);
        UiBuild.Label(UiBuild.Box("lvnum", info, new Vector2(-320f, -65f), new Vector2(140f, 44f)), "", 34f, Palette.Cream, bold: true);
        var expBg = UiBuild.Box("EXPBG", info, new Vector2(20f, 30f), new Vector2(520f, 36f));
        UiBuild.Picture(expBg, ResultArt.ExpBack);
        // "EXP" is the fill and "exp" the text, so lookups must respect case. The text is added
        // after the fill to stand over it.
        UiBuild.Picture(UiBuild.Fill("EXP", expBg), ResultArt.ExpFill);
        UiBuild.Label(UiBuild.Fill("exp", expBg), "", 28f, Color.White, bold: true, outline: Palette.Umber);
        // The group and its number label share a name: the number is at "Integral/Integral".
        var integral = UiBuild.Box("Integral", info, new Vector2(20f, -35f), new Vector2(520f, 60f));
        UiBuild.Label(UiBuild.Box("Caption", integral, new Vector2(-170f, 0f), new Vector2(180f, 60f)), "积分", 40f, Palette.Cream);
        UiBuild.Label(UiBuild.Box("Integral", integral, new Vector2(60f, 0f), new Vector2(300f, 60f)), "", 52f, Palette.Gold, TextAlign.MiddleLeft, true,
            Palette.Umber);
    }

    private static void BuildButtons(RectTransform buttons, bool isWin)
    {
        var again = UiBuild.Box("Btn_Again", buttons, new Vector2(143f, 0f), new Vector2(300f, 110f));
        UiBuild.Picture(again, ResultArt.Again, raycast: true);
        again.GameObject.AddComponent<Button>();
        // With centres at -180 and 143 and widths of 300, the buttons end at -30 and begin at -7,
        // a gap of 23. A wider button needs new centres.
        var award = UiBuild.Box("btnAward", buttons, new Vector2(-180f, 0f), new Vector2(300f, 110f));
        UiBuild.Picture(award, isWin ? ResultArt.DoubleScore : ResultArt.KeepScore, raycast: true);
        award.GameObject.AddComponent<Button>();
        // The highlight has a different name on each panel, so its lookup must too. As a child of
        // the award button it disappears with it.
        var highlight = UiBuild.Box(isWin ? "Award" : "awardEffect", award, new Vector2(120f, 50f), new Vector2(90f, 44f));
        UiBuild.Picture(UiBuild.Fill("Sign", highlight), ResultArt.Sign);
        // Lies exactly over the award button and is not hidden here; the screen's code has to show
        // one of the two at a time.
        var done = UiBuild.Box("IntegralDouble", buttons, new Vector2(-180f, 0f), new Vector2(300f, 110f));
        UiBuild.Picture(done, ResultArt.Done);
        UiBuild.Label(UiBuild.Box("num", done, new Vector2(0f, 70f), new Vector2(300f, 50f)), "", 38f, Palette.Gold, bold: true, outline: Palette.Umber);
    }
}
