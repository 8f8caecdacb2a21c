/*
 * Registers the pictures of these screens as drawing recipes, so each path constant is a key that
 * the store resolves to shapes built in code. Register hands the store one function per key. Plain
 * plates, pills and titles come from ArtShapes, while the card, tree, envelope and block frame are
 * composed by the private methods below. The screen templates name the same constants when they
 * place a picture, so a key has to be registered here for a template to show it. Nothing is kept
 * in this class between calls.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>The pictures of the blessing-card, money-tree and invitation screens.</summary>
public static class VuVoArt
{
    /// <summary>
    /// Prefix of the sprite keys below. The constants are joined at compile time, so a change here
    /// moves every key together, and code that uses the constants follows once rebuilt.
    /// </summary>
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/vuvo/";
    public const string Panel = Folder + "panel.png";
    public const string VuVoTitle = Folder + "title_vuvo.png";
    public const string TreeTitle = Folder + "title_tree.png";
    public const string ShareTitle = Folder + "title_share.png";
    public const string Card = Folder + "card.png";
    public const string SmallCard = Folder + "card_small.png";
    public const string Tree = Folder + "tree.png";
    public const string Envelope = Folder + "envelope.png";
    public const string Block = Folder + "block.png";
    public const string CardBlock = Folder + "block_card.png";
    public const string WideBlock = Folder + "block_wide.png";
    public const string TallWideBlock = Folder + "block_wide_tall.png";
    public const string Chip = Folder + "chip.png";
    public const string LevelBadge = Folder + "level.png";
    public const string BarBack = Folder + "bar_back.png";
    public const string Bar = Folder + "bar.png";
    public const string Row = Folder + "row.png";
    public const string Offer = Folder + "offer.png";
    public const string HeadFrame = Folder + "head_frame.png";
    public const string Button = Folder + "button.png";
    public const string ShareButton = Folder + "button_share.png";
    public const string DoneTag = Folder + "done.png";
    public const string CodePlate = Folder + "code.png";

    /// <summary>
    /// The row size is public so that a layout can place its rows at the size the Row picture is
    /// drawn with. Change it here rather than in the Plate call.
    /// </summary>
    public const int RowWidth = 680;
    public const int RowHeight = 120;

    public static void Register(AssetStore store)
    {
        // A null store throws before anything is registered, so there is no half-filled state to
        // undo.
        ArgumentNullException.ThrowIfNull(store);
        // The size repeats the 1500 by 900 "BG" box of VuVoTemplates.Frame, and the titles repeat
        // its 560 by 140 "Title" box. Change both sides together, or the picture no longer has the
        // proportions of its box.
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1500, 900));
        store.RegisterSprite(VuVoTitle, () => ArtShapes.TitleRibbon("福卡", 560, 140));
        store.RegisterSprite(TreeTitle, () => ArtShapes.TitleRibbon("摇钱树", 560, 140));
        store.RegisterSprite(ShareTitle, () => ArtShapes.TitleRibbon("邀请好友", 560, 140));
        // Both cards come from one builder whose measures follow the width, so the 70 by 90 card
        // keeps the look of the 200 by 260 one.
        store.RegisterSprite(Card, () => BlessingCard(200, 260));
        store.RegisterSprite(SmallCard, () => BlessingCard(70, 90));
        // The tree and the envelope take no size: their coordinates are fixed numbers, so resizing
        // them means redrawing, not changing an argument.
        store.RegisterSprite(Tree, MoneyTreeFigure);
        store.RegisterSprite(Envelope, RedEnvelope);
        // The sizes of CardBlock, WideBlock and TallWideBlock are those of the boxes the templates
        // lay them in: 520 by 720, 860 by 260 and 860 by 420.
        store.RegisterSprite(Block, () => Frame(700, 720));
        store.RegisterSprite(CardBlock, () => Frame(520, 720));
        store.RegisterSprite(WideBlock, () => Frame(860, 260));
        store.RegisterSprite(TallWideBlock, () => Frame(860, 420));
        store.RegisterSprite(Chip, () => ArtShapes.Plate(200, 110, 22, Palette.Chestnut, Palette.DarkMahogany, Palette.DarkStraw, 3));
        store.RegisterSprite(LevelBadge, () => ArtShapes.Plate(170, 70, 35, Palette.Orange, Palette.DeepOrange, Palette.Cream, 3));
        // The empty bar and its filling share the size 560 by 40 and the value 20, half the
        // height, so that the filling covers the same outline when laid over the back.
        store.RegisterSprite(BarBack, () => ArtShapes.Plate(560, 40, 20, Palette.Soot.WithAlpha(0.85f), null, Palette.Gold, 3));
        store.RegisterSprite(Bar, () => ArtShapes.Plate(560, 40, 20, Palette.LeafGreen, Palette.Green, Palette.Gold, 0));
        store.RegisterSprite(Row, () => ArtShapes.Plate(RowWidth, RowHeight, 22, Palette.Cream, Palette.Parchment, Palette.Straw, 3));
        store.RegisterSprite(Offer, () => ArtShapes.Plate(300, 300, 28, Palette.Cream, Palette.Parchment, Palette.Gold, 4));
        store.RegisterSprite(HeadFrame, () => ArtShapes.Plate(96, 96, 18, Palette.Gold, Palette.DeepGold, Palette.Cream, 4));
        // One button picture serves boxes of several sizes in the templates, such as 150 by 84,
        // 200 by 80 and 200 by 76, so it does not match its box exactly as the block pictures do.
        store.RegisterSprite(Button, () => ArtShapes.Pill(220, 84, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(ShareButton, () => ArtShapes.Pill(380, 110, Palette.Teal, Palette.DeepTeal, Palette.Cream));
        store.RegisterSprite(DoneTag, () => ArtShapes.Label("已领取", 160, 64, 30, Palette.Grey, Palette.DarkGrey, Palette.LightGrey, Color.White));
        store.RegisterSprite(CodePlate, () => ArtShapes.Plate(560, 120, 24, Palette.Paper, Palette.PaperShade, Palette.Gold, 4));
    }

    /// <summary>A darker area of the panel with a faint gold edge.</summary>
    private static SpriteRecipe Frame(int width, int height) =>
        ArtShapes.Plate(width, height, 30, Color.Black.WithAlpha(0.28f), null, Palette.Gold.WithAlpha(0.5f), 2);

    /// <summary>A red card with a gold frame and the word 福 on it.</summary>
    private static SpriteRecipe BlessingCard(int width, int height)
    {
        // The inner frame keeps the same distance from all four sides, taken from the width alone.
        // At 200 by 260 it is 16, leaving 168 by 228; at 70 by 90 it is 5.6, leaving 58.8 by 78.8.
        var inset = width * 0.08f;
        // The shapes run from back to front: card, inner line, star, then the character on top.
        // The line widths have floors of 2 and 1 so that a tiny card keeps its edges. They take
        // over below a width of about 67; the 70 wide card still gets 2.1 and 1.05.
        return new SpriteRecipe(width, height,
        [
            new RoundedRectShape(new RectF(0, 0, width, height), width * 0.12f, Palette.Red, Palette.DeepRed, Palette.Gold, Math.Max(2f, width * 0.03f)),
            new RoundedRectShape(new RectF(inset, inset, width - (2 * inset), height - (2 * inset)), width * 0.08f, Color.Clear, null,
                Palette.PaleGold.WithAlpha(0.8f), Math.Max(1f, width * 0.015f)),
            new PolygonShape(ArtPolygons.Star(new Vector2(width / 2f, height / 2f), width * 0.4f, width * 0.3f, 8, 22.5f), Palette.Gold.WithAlpha(0.35f)),
            new TextShape("福", new RectF(0, 0, width, height), width * 0.55f, Palette.Gold, TextAlign.MiddleCenter, true),
        ]);
    }

    /// <summary>A tree in a pot with gold coins among its leaves.</summary>
    private static SpriteRecipe MoneyTreeFigure()
    {
        // Order matters, since later shapes cover earlier ones. The shadow comes first, then the
        // trunk, whose foot at y 430 is hidden by the pot that starts at y 400.
        var shapes = new List<SpriteShape>
        {
            new PolygonShape(ArtPolygons.Ellipse(new Vector2(210, 470), 160, 22), Color.Black.WithAlpha(0.25f)),
            new PolygonShape([new(190, 430), new(230, 430), new(222, 250), new(260, 190), new(245, 180), new(212, 225), new(205, 150),
                new(190, 150), new(190, 230), new(150, 185), new(138, 198), new(185, 265)], Palette.Wood),
            new RoundedRectShape(new RectF(120, 400, 180, 80), 18, Palette.Red, Palette.DeepRed, Palette.Gold, 4),
            new TextShape("¥", new RectF(120, 400, 180, 80), 48, Palette.Gold, TextAlign.MiddleCenter, true),
        };
        // The leaves follow the trunk so that they cover the tips of its branches.
        foreach (var (x, y, r) in new[] { (210f, 120f, 110f), (110f, 180f, 85f), (310f, 180f, 85f), (150f, 90f, 75f), (275f, 95f, 75f) })
        {
            shapes.Add(new CircleShape(new Vector2(x, y), r, Palette.Green, Palette.DeepGreen, 4));
        }
        // Smaller, half-transparent circles lighten the middle of the crown. They have to come
        // after the dark leaves to be seen.
        foreach (var (x, y, r) in new[] { (210f, 90f, 70f), (120f, 160f, 45f), (300f, 160f, 45f) })
        {
            shapes.Add(new CircleShape(new Vector2(x, y), r, Palette.LeafGreen.WithAlpha(0.55f)));
        }
        // Coins go on last so that no leaf hides them. Each sign gets a 44 by 44 box, twice the
        // radius 22, around the coin's centre: the coin at (150, 130) has its box from (128, 108)
        // to (172, 152).
        foreach (var (x, y) in new[] { (150f, 130f), (250f, 70f), (320f, 200f), (95f, 215f), (210f, 175f), (280f, 140f), (170f, 55f) })
        {
            shapes.Add(new CircleShape(new Vector2(x, y), 22, Palette.Gold, Palette.DeepGold, 3));
            shapes.Add(new TextShape("¥", new RectF(x - 22, y - 22, 44, 44), 26, Palette.DeepGold, TextAlign.MiddleCenter, true));
        }
        // The canvas has to hold the fixed coordinates above. The circles and the shadow span x 25
        // to 395 and y 10 to 492, so a shape moved outward soon leaves the 420 by 500 area.
        return new SpriteRecipe(420, 500, shapes);
    }

    /// <summary>A red envelope with a gold seal: the invitation's picture.</summary>
    private static SpriteRecipe RedEnvelope() => new(260, 320,
    [
        new RoundedRectShape(new RectF(0, 0, 260, 320), 28, Palette.Red, Palette.DeepRed, Palette.Gold, 5),
        new PolygonShape([new(4, 20), new(256, 20), new(256, 110), new(130, 170), new(4, 110)], Palette.Crimson),
        new CircleShape(new Vector2(130, 165), 46, Palette.Gold, Palette.DeepGold, 4),
        new TextShape("邀", new RectF(84, 119, 92, 92), 52, Palette.DeepRed, TextAlign.MiddleCenter, true),
        new TextShape("好友同乐", new RectF(0, 230, 260, 60), 40, Palette.PaleGold, TextAlign.MiddleCenter, true),
    ]);
}
