using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.GameScreen.Art;

/// <summary>
/// The drawings of the match screen: the felt, panels, buttons, bubbles, marks, badges and portraits. Each recipe is
/// registered under the path the screen pieces load and is built only when first asked for.
/// </summary>
public static partial class TableArt
{
    /// <summary>Level pictures exist for levels 0 to this.</summary>
    public const int MaxLevelTile = 60;

    private static readonly string[] BidLabels = ["不叫", "1分", "2分", "3分"];

    /// <summary>Registers every table picture with <paramref name="store"/>.</summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(TableSprites.Felt, Felt);
        store.RegisterSprite(TableSprites.Panel, () => Plate(200, 80, 18, TableColours.Panel, TableColours.Panel, TableColours.PanelEdge, 3));
        store.RegisterSprite(TableSprites.SeatPanel, () => Plate(220, 300, 26, Color.FromBytes(0x1A, 0x33, 0x24, 0xD8),
            Color.FromBytes(0x08, 0x18, 0x10, 0xE0), TableColours.PanelEdge, 4));
        store.RegisterSprite(TableSprites.Bubble, () => Plate(220, 100, 40, TableColours.Cream, Color.FromBytes(0xF2, 0xE2, 0xB8),
            TableColours.DeepGold, 4));
        store.RegisterSprite(TableSprites.ButtonOrange, () => Button(Color.FromBytes(0xFF, 0xA7, 0x26), Color.FromBytes(0xE6, 0x5C, 0x00)));
        store.RegisterSprite(TableSprites.ButtonBlue, () => Button(Color.FromBytes(0x4F, 0xA3, 0xF7), Color.FromBytes(0x15, 0x5F, 0xC0)));
        store.RegisterSprite(TableSprites.ButtonGreen, () => Button(Color.FromBytes(0x66, 0xCC, 0x66), Color.FromBytes(0x1E, 0x8A, 0x3A)));
        store.RegisterSprite(TableSprites.ButtonYellow, () => Button(Color.FromBytes(0xFF, 0xDA, 0x4A), Color.FromBytes(0xD9, 0x93, 0x00)));
        store.RegisterSprite(TableSprites.ButtonSmall, () => Plate(150, 64, 32, Color.FromBytes(0x2A, 0x50, 0x3A, 0xE0),
            Color.FromBytes(0x12, 0x2E, 0x20, 0xE0), TableColours.PanelEdge, 3));
        store.RegisterSprite(TableSprites.ButtonRound, RoundButton);
        for (var num = 0; num < BidLabels.Length; num++)
        {
            var label = BidLabels[num];
            store.RegisterSprite(TableSprites.GetCallDZFont(num), () => Caption(label, 150, 64, 48, TableColours.DeepGold));
            store.RegisterSprite(TableSprites.GetCallDZMark(num), () => Medal(label));
        }
        store.RegisterSprite(TableSprites.PassBubble, () => Caption("不出", 150, 64, 48, Color.FromBytes(0x1E, 0x5E, 0xB0)));
        store.RegisterSprite(TableSprites.DoubleMark, () => Medal("加倍"));
        store.RegisterSprite(TableSprites.CannotBeat, () => Banner("没有牌大过上家", 640, 90));
        store.RegisterSprite(TableSprites.WinRibbon, () => Banner("胜利", 300, 100));
        store.RegisterSprite(TableSprites.LandlordSign, () => Tag("地主", 90, 44, TableColours.Gold, TableColours.DeepGold, TableColours.Ink));
        store.RegisterSprite(TableSprites.FarmerSign, () => Tag("农民", 90, 44, Color.FromBytes(0x8B, 0xD4, 0x6E),
            Color.FromBytes(0x3E, 0x8E, 0x2A), TableColours.Ink));
        store.RegisterSprite(TableSprites.LandlordTag, () => Tag("地主", 52, 30, TableColours.Red, Color.FromBytes(0x9A, 0x10, 0x10),
            Color.White));
        store.RegisterSprite(TableSprites.Wan, () => Caption("万", 40, 40, 34, TableColours.Gold));
        store.RegisterSprite(TableSprites.Yi, () => Caption("亿", 40, 40, 34, TableColours.Gold));
        for (var level = 0; level <= MaxLevelTile; level++)
        {
            var shown = level;
            store.RegisterSprite(TableSprites.GetLevelTile(level), () => LevelTile(shown));
        }
        RegisterWidgets(store);
        RegisterPortraits(store);
    }

    private static SpriteRecipe Felt()
    {
        const int w = 1920, h = 1080;
        return new SpriteRecipe(w, h,
        [
            new RoundedRectShape(new RectF(0, 0, w, h), 0, TableColours.FeltLight, TableColours.FeltDark),
            new CircleShape(new Vector2(w / 2f, h * 0.46f), 620, Color.FromBytes(0x3D, 0xA0, 0x66, 0x30)),
            new CircleShape(new Vector2(w / 2f, h * 0.46f), 430, Color.FromBytes(0x52, 0xB8, 0x7A, 0x2C)),
            new CircleShape(new Vector2(w / 2f, h * 0.46f), 520, Color.Clear, Color.FromBytes(0xFF, 0xE9, 0xA8, 0x40), 4),
            new RoundedRectShape(new RectF(10, 10, w - 20, h - 20), 40, Color.Clear, null, Color.FromBytes(0x08, 0x30, 0x1C, 0x90), 14),
        ]);
    }

    private static SpriteRecipe Plate(int w, int h, float radius, Color top, Color bottom, Color edge, float edgeWidth) => new(w, h,
    [
        new RoundedRectShape(new RectF(0, 0, w, h), radius, top, bottom, edge, edgeWidth),
    ]);

    private static SpriteRecipe Button(Color top, Color bottom)
    {
        const int w = 240, h = 96;
        return new SpriteRecipe(w, h,
        [
            new RoundedRectShape(new RectF(0, 6, w, h - 6), 44, bottom.WithAlpha(0.6f)),
            new RoundedRectShape(new RectF(0, 0, w, h - 6), 44, top, bottom, Color.White.WithAlpha(0.85f), 3),
            new RoundedRectShape(new RectF(14, 6, w - 28, 30), 15, Color.White.WithAlpha(0.28f)),
        ]);
    }

    private static SpriteRecipe RoundButton() => new(96, 96,
    [
        new CircleShape(new Vector2(48, 48), 45, Color.FromBytes(0x2A, 0x50, 0x3A, 0xE8), TableColours.PanelEdge, 3),
    ]);

    /// <summary>A word drawn alone, for the speech bubbles and the ten-thousand markers.</summary>
    private static SpriteRecipe Caption(string text, int w, int h, float size, Color colour) => new(w, h,
    [
        new TextShape(text, new RectF(0, 0, w, h), size, colour, TextAlign.MiddleCenter, Bold: true),
    ]);

    /// <summary>The big round mark that flies into the base-score counter.</summary>
    private static SpriteRecipe Medal(string text) => new(200, 200,
    [
        new CircleShape(new Vector2(100, 100), 96, TableColours.DeepGold),
        new CircleShape(new Vector2(100, 100), 86, TableColours.Gold, Color.White.WithAlpha(0.8f), 4),
        new TextShape(text, new RectF(0, 0, 200, 200), 60, TableColours.Red, TextAlign.MiddleCenter, Bold: true),
    ]);

    private static SpriteRecipe Banner(string text, int w, int h) => new(w, h,
    [
        new RoundedRectShape(new RectF(0, 0, w, h), h / 2f, Color.FromBytes(0x00, 0x00, 0x00, 0xA8), null, TableColours.PanelEdge, 3),
        new TextShape(text, new RectF(0, 0, w, h), h * 0.5f, TableColours.Cream, TextAlign.MiddleCenter, Bold: true),
    ]);

    private static SpriteRecipe Tag(string text, int w, int h, Color top, Color bottom, Color ink) => new(w, h,
    [
        new RoundedRectShape(new RectF(0, 0, w, h), h / 3f, top, bottom, Color.White.WithAlpha(0.9f), 2),
        new TextShape(text, new RectF(0, 0, w, h), h * 0.62f, ink, TextAlign.MiddleCenter, Bold: true),
    ]);

    private static SpriteRecipe LevelTile(int level) => new(84, 84,
    [
        new PolygonShape(Hexagon(new Vector2(42, 42), 40), TableColours.DeepGold),
        new PolygonShape(Hexagon(new Vector2(42, 42), 34), Color.FromBytes(0x7B, 0x3F, 0xC8)),
        new TextShape("Lv", new RectF(0, 10, 84, 24), 20, TableColours.Cream, TextAlign.MiddleCenter, Bold: true),
        new TextShape(level.ToString(System.Globalization.CultureInfo.InvariantCulture), new RectF(0, 32, 84, 40), 34, Color.White,
            TextAlign.MiddleCenter, Bold: true),
    ]);

    private static Vector2[] Hexagon(Vector2 centre, float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var angle = (MathF.PI / 3f * i) - (MathF.PI / 2f);
            points[i] = centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return points;
    }
}
