/*
 * Registers the lobby's sprites with an asset store, each as a path and a function that returns
 * the drawing for it. LobbyTemplate uses the same paths to place the pictures, so a path links a
 * drawing to its place on the screen. The mode cards come from one table: ModeCard turns an index
 * into a path, and Register walks the table to pair that path with a tall or a wide card. The
 * other pictures are registered one by one with fixed sizes. TallCard and WideCard also hold the
 * shared frame, so recolouring a card needs only its table row.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Home;

/// <summary>
/// The lobby's own drawings: the mode cards (three tall table modes, two wide special modes), their locked
/// placeholders, the round side buttons, the red sign and the version strip.
/// </summary>
public static class LobbyArt
{
    /// <summary>
    /// Prefix of the sprite paths below and of those ModeCard composes; both registration and use
    /// go through these members, so the two cannot drift apart.
    /// </summary>
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/lobby/";
    public const string WideLocked = Folder + "mode_locked_wide.png";
    public const string RoundButton = Folder + "btn_round.png";
    public const string Sign = Folder + "sign.png";
    public const string Disc = Folder + "disc.png";
    public const string TopBar = Folder + "top_bar.png";
    public const string HeadFrame = Folder + "head_frame.png";
    public const string Shadow = Folder + "farmer_shadow.png";
    public const string Spark = Folder + "spark.png";
    public const string Background = Folder + "background.png";
    public const string TitlePlate = Folder + "title_plate.png";
    public const string GoldBadge = Folder + "gold_badge.png";
    public const string NoticePlate = Folder + "notice_plate.png";

    /// <summary>
    /// The order matters: LobbyTemplate refers to rows by index, and Register draws rows 0 to 2
    /// tall and the rest wide. Inserting a row therefore shifts both the indices and the tall and
    /// wide split.
    /// </summary>
    private static readonly (string Name, Color Top, Color Bottom, string Mark)[] Cards =
    [
        ("classics", Palette.Coral, Palette.DarkCrimson, "♠"),
        ("noshuffle", Palette.Sky, Palette.DeepSky, "♥"),
        ("lz", Palette.Violet, Palette.DeepViolet, "癞"),
        ("breakthrough", Palette.Orange, Palette.DeepOrange, "关"),
        ("mess", Palette.Teal, Palette.DeepTeal, "残"),
    ];

    /// <summary>The card of mode <paramref name="index"/> in the order Classics, NoShuffle, LZ, BreakThrough, Mess.</summary>
    public static string ModeCard(int index) => Folder + "mode_" + Cards[index].Name + ".png";

    /// <summary>
    /// Only hands functions to the store; a recipe is built when its function is called, not here.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        for (var i = 0; i < Cards.Length; i++)
        {
            // These locals are new in each pass, so each function below keeps its own colours and
            // mark. The loop variable is read before the function is made and is not captured, so
            // its final value cannot leak into a card.
            var (_, top, bottom, mark) = Cards[i];
            // Row 2 becomes mode_lz.png on a 340 by 460 card, row 3 becomes mode_breakthrough.png
            // on a 520 by 200 card.
            store.RegisterSprite(ModeCard(i), i < 3 ? () => TallCard(top, bottom, mark) : () => WideCard(top, bottom, mark));
        }
        store.RegisterSprite(Background, () => ArtShapes.Felt(Palette.Pine, Palette.DeepPine));
        store.RegisterSprite(TitlePlate, () => ArtShapes.Plate(760, 200, 60, Color.Black.WithAlpha(0.35f), null, Palette.PaleGold, 6));
        // The radius of 45 is half the height of 90, which makes both ends round, and the coin
        // shares its centre with the left end.
        store.RegisterSprite(GoldBadge, () => new SpriteRecipe(320, 90,
        [
            new RoundedRectShape(new RectF(0f, 0f, 320f, 90f), 45f, Color.Black.WithAlpha(0.4f), null, Palette.PaleGold, 3f),
            new CircleShape(new Vector2(45f, 45f), 30f, Palette.Amber, Palette.Bronze, 4f),
        ]));
        store.RegisterSprite(NoticePlate, () => ArtShapes.Plate(900, 110, 55, Color.Black.WithAlpha(0.7f), null, Palette.PaleGold, 3));
        store.RegisterSprite(WideLocked, () => WideCard(Palette.Gunmetal, Palette.Charcoal, "锁"));
        store.RegisterSprite(RoundButton, () => new SpriteRecipe(150, 150,
        [
            new CircleShape(new Vector2(75f, 75f), 70f, Palette.Amber, Palette.Bronze, 5f),
            new CircleShape(new Vector2(75f, 68f), 52f, Color.White.WithAlpha(0.2f)),
        ]));
        store.RegisterSprite(Sign, () => new SpriteRecipe(44, 44,
        [
            new CircleShape(new Vector2(22f, 22f), 19f, Palette.Red, Color.White, 3f),
        ]));
        // Drawn in white because SideButton passes a tint with it, so one sprite serves the
        // differently coloured buttons.
        store.RegisterSprite(Disc, () => new SpriteRecipe(96, 96,
        [
            new CircleShape(new Vector2(48f, 48f), 46f, Color.White, Color.White.WithAlpha(0.8f), 3f),
        ]));
        store.RegisterSprite(TopBar, () => ArtShapes.Plate(1920, 110, 0, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.15f), Color.Clear, 0));
        store.RegisterSprite(HeadFrame, () => new SpriteRecipe(120, 120,
        [
            new RoundedRectShape(new RectF(0f, 0f, 120f, 120f), 24f, Palette.Cream, Palette.Parchment, Palette.Gold, 5f),
        ]));
        store.RegisterSprite(Shadow, () => new SpriteRecipe(360, 80,
        [
            new PolygonShape(ArtPolygons.Ellipse(new Vector2(180f, 40f), 170f, 34f), Color.Black.WithAlpha(0.3f)),
        ]));
        // The star reaches 56 from the centre at 60, which leaves 4 of margin inside the 120
        // square.
        store.RegisterSprite(Spark, () => new SpriteRecipe(120, 120,
        [
            new PolygonShape(ArtPolygons.Star(new Vector2(60f, 60f), 56f, 18f, 4), Palette.PaleGold.WithAlpha(0.9f)),
        ]));
    }

    /// <summary>
    /// The inner frame is inset by 16 on each side (340 - 32 = 308, 460 - 32 = 428). The mark's box
    /// runs from 80 to 260 across and 60 to 240 down, so its centre is the circle's centre (170,
    /// 150); move the two together.
    /// </summary>
    private static SpriteRecipe TallCard(Color top, Color bottom, string mark) => new(340, 460,
    [
        new RoundedRectShape(new RectF(0f, 0f, 340f, 460f), 36f, top, bottom, Palette.PaleGold, 6f),
        new RoundedRectShape(new RectF(16f, 16f, 308f, 428f), 26f, Color.Clear, null, Color.White.WithAlpha(0.35f), 2f),
        new CircleShape(new Vector2(170f, 150f), 88f, Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0.6f), 4f),
        new TextShape(mark, new RectF(80f, 60f, 180f, 180f), 104f, Color.White, TextAlign.MiddleCenter, Bold: true),
    ]);

    /// <summary>
    /// The same build lying flat, with an inset of 14 and the circle at one end, centred at (100,
    /// 100) like the mark's box. The rest of the width stays free for the caption and note that
    /// LobbyTemplate lays over the card.
    /// </summary>
    private static SpriteRecipe WideCard(Color top, Color bottom, string mark) => new(520, 200,
    [
        new RoundedRectShape(new RectF(0f, 0f, 520f, 200f), 36f, top, bottom, Palette.PaleGold, 6f),
        new RoundedRectShape(new RectF(14f, 14f, 492f, 172f), 26f, Color.Clear, null, Color.White.WithAlpha(0.35f), 2f),
        new CircleShape(new Vector2(100f, 100f), 70f, Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0.6f), 4f),
        new TextShape(mark, new RectF(40f, 40f, 120f, 120f), 80f, Color.White, TextAlign.MiddleCenter, Bold: true),
    ]);
}
