using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Desktop;

/// <summary>
/// What the window shows until the loading scene exists: the mixed Chinese and Latin title over a felt background
/// and the four suits on small cards, drawn straight to the host's surface in the render phase.
/// </summary>
public sealed class InterimTitle : IFrameSystem
{
    public const string Title = "斗地主 Dou Di Zhu";

    /// <summary>
    /// The title's box on the 1280 x 720 canvas. The title is drawn from its left edge, so its Chinese characters
    /// fill the first <see cref="ChineseShare"/> of the box; the box is as wide as the title, so it looks centred.
    /// </summary>
    public static readonly RectF TitleBox = new(252f, 160f, 776f, 140f);

    /// <summary>The fraction of the title box's width, from its left, that 斗地主 covers at least.</summary>
    public const float ChineseShare = 0.28f;

    public static readonly Color Background = Color.FromBytes(0x1b, 0x5e, 0x20);

    private const string CardPrefix = "Interim/Card/";

    public void RunFrame(GameHost host)
    {
        var surface = host.Surface;
        surface.FillRect(new RectF(0f, 0f, 1280f, 720f), Background);
        surface.DrawText(new TextDraw(Title, TitleBox, 96f, Color.FromBytes(0xff, 0xe0, 0x82), TextAlign.MiddleLeft,
            Outline: Color.FromBytes(0x3e, 0x27, 0x23), Bold: true));
        surface.DrawText(new TextDraw("一名玩家对两名电脑 · One player against two computers", new RectF(140f, 310f, 1000f, 50f), 30f,
            Color.White, TextAlign.MiddleCenter));
        var suits = Enum.GetValues<Suit>();
        for (var i = 0; i < suits.Length; i++)
        {
            var box = new RectF(400f + (i * 130f), 420f, 110f, 150f);
            surface.DrawSprite(new SpriteDraw(CardPrefix + suits[i], box, (i - 1.5f) * 6f,
                new Vector2(box.X + (box.Width * 0.5f), box.Bottom), Color.White));
        }
    }

    /// <summary>The recipes of the title's card sprites; null for any other path.</summary>
    public static SpriteRecipe? Recipe(string path)
    {
        if (!path.StartsWith(CardPrefix, StringComparison.Ordinal) || !Enum.TryParse<Suit>(path[CardPrefix.Length..], out var suit))
        {
            return null;
        }
        var ink = suit is Suit.Heart or Suit.Diamond ? Color.FromBytes(0xc6, 0x28, 0x28) : Color.FromBytes(0x21, 0x21, 0x21);
        return new SpriteRecipe(110, 150,
        [
            new RoundedRectShape(new RectF(0f, 0f, 110f, 150f), 12f, Color.White, Color.FromBytes(0xe8, 0xe8, 0xe0),
                Color.FromBytes(0x75, 0x75, 0x75), 2f),
            new TextShape("A", new RectF(8f, 6f, 40f, 36f), 30f, ink, TextAlign.MiddleLeft, Bold: true),
            new SuitShape(suit, new RectF(25f, 50f, 60f, 60f), ink),
        ]);
    }
}
