/*
 * Builds the object tree of the table screen in code. Build makes a root that fills its parent,
 * passes it to one builder after another, and only then adds the UI_Game and UI_Player behaviours.
 * The object names are a contract: UI_Game finds its buttons, texts and effects by paths such as
 * "Center/btn_Start", so renaming or moving an object here breaks that lookup. Many widgets that
 * belong to one moment of play are built switched off, so showing them later is a matter of
 * activating an object that already exists.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Hand;
using DouDiZhu.GameScreen.Readings;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.GameScreen.Table;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using static DouDiZhu.GameScreen.Template.TableBuild;

namespace DouDiZhu.GameScreen.Template;

/// <summary>
/// The template "UIGame" of the four table screens, laid out on the 1920 x 1080 canvas: the felt, the centre
/// controls, the human seat at the bottom, the computer seats left and right, and the top widgets and panels.
/// </summary>
internal static partial class UIGameTemplate
{
    public const string Path = UIManager.PATHBASE + UIManager.TableTemplate;

    /// <summary>The step between the hand's cards is the spacing alone: the grid cells have no width.</summary>
    private static readonly Vector2 HandCell = new(0f, CardTemplates.CardHeight);

    public static SceneObject Build()
    {
        // Anchors at opposite corners with a zero SizeDelta give the root exactly its parent's
        // size, whatever that is.
        var root = RectTransform.Create(UIManager.TableTemplate);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.SizeDelta = Vector2.Zero;
        UiBuild.Picture(root, TableSprites.Felt, raycast: true);
        Logos(root);
        Center(root);
        TopWidgets(root);
        HumanSeat(root);
        ComputerSeat(root, "Player1", isRight: true);
        ComputerSeat(root, "Player2", isRight: false);
        Bottom(root);
        LetItGo(root);
        CardCounter(root);
        Corners(root);
        // UI_Game binds this object by the path "MarkInfo", so it has to exist even though it
        // starts hidden and without a sprite.
        PictureBox("MarkInfo", root, null, 0f, 0f, 200f, 200f).GameObject.SetActive(false);
        HintPokerTemplate.Build(root);
        // The behaviours go on last, when the children that they look up by path are already in
        // place.
        root.GameObject.AddComponent<UI_Game>();
        root.GameObject.AddComponent<UI_Player>();
        return root.GameObject;
    }

    private static void Logos(RectTransform root)
    {
        var logos = Group("BGLOGO", root, 0f, 40f);
        var faint = Palette.Cream.WithAlpha(0.16f);
        // The four captions share one spot, so they would overlap if shown together; all start
        // hidden. UI_Game collects them by these names as "BGLOGO/Classics" and so on.
        foreach (var (name, text) in new[] { ("Classics", "经典场"), ("NoShuffle", "不洗牌"), ("LZ", "癞子场"), ("BreakThrough", "闯关") })
        {
            LabelBox(name, logos, text, 110f, faint, 0f, 0f, 800f, 160f, bold: true).GameObject.SetActive(false);
        }
    }

    private static void Center(RectTransform root)
    {
        var center = Box("Center", root, 0f, 0f, 1920f, 1080f);
        var start = Button("btn_Start", center, TableSprites.ButtonOrange, "开始游戏", 0f, -130f, 340f, 120f, 50f);
        // Free is a child of the start button, not of the centre: it moves with that button and
        // disappears when the button is deactivated.
        Button("Free", start, TableSprites.ButtonGreen, "免费开局", 0f, -120f, 260f, 86f, 34f).GameObject.SetActive(false);
        var pile = Box("PokerRoot", center, 0f, 150f, 300f, 260f);
        var grid = pile.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CardTemplates.CardWidth, CardTemplates.CardHeight);
        // The negative spacing cancels the card width and leaves a step of 1: CardWidth + (1 -
        // CardWidth) = 1. Three cards therefore start at 0, 1 and 2, which looks like a stacked
        // pile and not a row.
        grid.Spacing = new Vector2(-CardTemplates.CardWidth + 1f, 0f);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ChildAlignment = TextAlign.MiddleCenter;
        RoomInfo(center);
        PictureBox("EffectStart", center, TableSprites.MarkGlow, 0f, 100f, 400f, 400f).GameObject.SetActive(false);
        var bei = Group("BeiEffectRoot", center, 0f, 100f);
        PictureBox("BeiEffect", bei, TableSprites.DoubleBadge, 0f, 0f, 300f, 300f).GameObject.SetActive(false);
        // The four buttons stand 300 apart and are 240 wide, which leaves gaps of 60. Only the
        // group is switched off, so activating CallMinute brings all four back at once.
        var call = Group("CallMinute", center, 0f, -150f);
        Button("NoCall", call, TableSprites.ButtonBlue, "不叫", -450f, 0f, 240f, 96f);
        Button("CallOne", call, TableSprites.ButtonYellow, "1分", -150f, 0f, 240f, 96f);
        Button("CallTwo", call, TableSprites.ButtonYellow, "2分", 150f, 0f, 240f, 96f);
        Button("CallThree", call, TableSprites.ButtonOrange, "3分", 450f, 0f, 240f, 96f);
        call.GameObject.SetActive(false);
        // Each button sits at the origin of a group with the same name, so the group carries the
        // position and the path repeats the name, as in "Pass/Pass".
        var turn = Group("PlayAHand", center, 0f, -150f);
        Button("Pass", Group("Pass", turn, -330f, 0f), TableSprites.ButtonBlue, "不出", 0f, 0f, 240f, 96f);
        Button("Hit", Group("Hit", turn, 0f, 0f), TableSprites.ButtonGreen, "提示", 0f, 0f, 240f, 96f);
        Button("PlayCard", Group("PlayCard", turn, 330f, 0f), TableSprites.ButtonOrange, "出牌", 0f, 0f, 240f, 96f);
        // Built under the turn group before that group is hidden, so the doubling widgets show and
        // hide with the play buttons.
        Doubling.BeDoubledTemplate.Build(turn);
        turn.GameObject.SetActive(false);
    }

    private static void RoomInfo(RectTransform center)
    {
        var info = Group("RoomInfoRoot", center, 0f, 20f);
        var classics = PictureBox("Classics", info, TableSprites.Panel, 0f, 0f, 420f, 70f);
        LabelBox("Text", classics, "经典玩法  底分 1", 34f, Palette.Cream, 0f, 0f, 420f, 70f);
        // These two panels differ from Classics in having separate number labels, which UI_Game
        // binds as "num" and "Max/num" to fill in the amounts.
        foreach (var (name, title) in new[] { ("NoShuffle", "不洗牌"), ("LZ", "癞子") })
        {
            var panel = PictureBox(name, info, TableSprites.Panel, 0f, 0f, 520f, 70f);
            LabelBox("Title", panel, title + "  入场", 32f, Palette.Cream, -120f, 0f, 240f, 70f, TextAlign.MiddleRight);
            LabelBox("num", panel, "0", 34f, Palette.Gold, 20f, 0f, 80f, 70f, bold: true);
            // A group of its own lets the cap reuse the names "Title" and "num" without clashing
            // with the panel's direct children.
            var max = Group("Max", panel, 170f, 0f);
            LabelBox("Title", max, "封顶", 32f, Palette.Cream, -50f, 0f, 80f, 70f);
            LabelBox("num", max, "0", 34f, Palette.Gold, 30f, 0f, 80f, 70f, bold: true);
        }
        // The panels lie on top of each other, so all start hidden. Only direct children are
        // switched off; the labels inside stay active and reappear with their panel.
        foreach (var child in info.GameObject.Children)
        {
            child.SetActive(false);
        }
    }

    private static void Bottom(RectTransform root)
    {
        var bottom = Box("Bottom", root, 0f, 0f, 1920f, 10f, BottomMiddle);
        var hand = HandRow(bottom, "PlayerPoker");
        hand.GameObject.AddComponent<UI_Player_PokerRoot>();
        // This row has the same place, size and grid as PlayerPoker. With equal child counts and
        // spacing, slot i lies exactly where card i of the hand lies, so the empty slots can mark
        // card positions.
        var slots = HandRow(bottom, "PlayerSendEffect");
        for (var i = 0; i < UI_Player_PokerRoot.DealtCards; i++)
        {
            Box("Slot" + i, slots, 0f, 0f, 10f, 10f);
        }
        var outCards = Box("OutCardRoot", bottom, 0f, 420f, 10f, 10f);
        outCards.GameObject.AddComponent<CanvasGroup>();
        outCards.GameObject.AddComponent<UI_OutCardPlayerEffect>();
        Box("Effect", bottom, 0f, 420f, 10f, 10f);
        var huo = Group("HuoEffect", bottom, 0f, 150f);
        PictureBox("PokerHuo", huo, TableSprites.MarkGlow, 0f, 0f, 400f, 200f).GameObject.SetActive(false);
        Bubble(bottom, -560f, 420f);
    }

    /// <summary>
    /// Makes a centred single-row grid. Cells of zero width put neighbours MaxSpacing apart, so the
    /// third child stands 2 x MaxSpacing to the right of the first, and cards wider than that step
    /// overlap.
    /// </summary>
    private static RectTransform HandRow(RectTransform bottom, string name)
    {
        var row = Box(name, bottom, 0f, 150f, 1760f, CardTemplates.CardHeight);
        var grid = row.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = HandCell;
        grid.Spacing = new Vector2(UI_Player_PokerRootBase.MaxSpacing, 0f);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ChildAlignment = TextAlign.MiddleCenter;
        return row;
    }

    private static void LetItGo(RectTransform root) =>
        PictureBox("LetItGo", root, TableSprites.CannotBeat, 0f, -40f, 640f, 90f).GameObject.SetActive(false);

    /// <summary>A speech bubble "Dialogue" with its picture "font", hidden.</summary>
    private static void Bubble(RectTransform parent, float x, float y)
    {
        var bubble = PictureBox("Dialogue", parent, TableSprites.Bubble, x, y, 220f, 100f);
        // The picture starts without a sprite; the bubble's wording is not decided here.
        PictureBox("font", bubble, null, 0f, 0f, 150f, 64f);
        bubble.GameObject.SetActive(false);
    }
}
