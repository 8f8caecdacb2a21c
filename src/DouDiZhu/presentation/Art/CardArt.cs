using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Presentation.Art;

/// <summary>
/// The drawings of the cards: the face background, the rank and suit pictures a card widget stacks on it, the joker
/// text and figure, the wild-card marks, the card back and the small cards. Sizes suit a 1920 x 1080 canvas.
/// </summary>
public static partial class CardArt
{
    public const int CardWidth = 150;
    public const int CardHeight = 200;
    public const int RankWidth = 44;
    public const int RankHeight = 52;
    public const int SuitSize = 64;

    // Faces 3 to 2 in rank order 0 to 12.
    private static readonly string[] RankLabels = ["3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A", "2"];

    // id mod 4 picks the suit; even ids are red, matching their red rank pictures.
    private static readonly Suit[] SuitsByRemainder = [Suit.Heart, Suit.Spade, Suit.Diamond, Suit.Club];
    /// <summary>Registers every card picture with <paramref name="store"/>; each recipe is built when first asked for.</summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(CardSpriteNames.FaceBackground, FaceBackground);
        for (var rank = 0; rank < RankLabels.Length; rank++)
        {
            var label = RankLabels[rank];
            store.RegisterSprite(CardSpriteNames.RankPath(rank, "r"), () => RankPicture(label, Palette.Crimson));
            store.RegisterSprite(CardSpriteNames.RankPath(rank, "b"), () => RankPicture(label, Palette.Ink));
            store.RegisterSprite(CardSpriteNames.RankPath(rank, "y"), () => WildRankPicture(label));
        }
        for (var remainder = 0; remainder < SuitsByRemainder.Length; remainder++)
        {
            var suit = SuitsByRemainder[remainder];
            store.RegisterSprite(CardSpriteNames.ForCard(remainder).Suit!, () => SuitPicture(suit));
        }
        store.RegisterSprite(CardSpriteNames.WildSuit, WildMark);
        foreach (var joker in new[] { CardSpriteNames.SmallJoker, CardSpriteNames.BigJoker })
        {
            var sprites = CardSpriteNames.ForCard(joker);
            var colour = JokerColour(joker);
            store.RegisterSprite(sprites.JokerNumber!, () => JokerTextPicture(colour));
            store.RegisterSprite(sprites.JokerFigure!, () => JokerFigure(joker == CardSpriteNames.BigJoker));
        }
        store.RegisterSprite(CardSpriteNames.CardBack, CardBack);
        for (var id = 0; id <= CardSpriteNames.LastWildId; id++)
        {
            var card = id;
            store.RegisterSprite(CardSpriteNames.SmallCard(card), () => SmallCard(card));
        }
    }

    /// <summary>The suit that card <paramref name="id"/> (0-51) shows.</summary>
    public static Suit SuitOf(int id) => SuitsByRemainder[id % 4];

    /// <summary>The label of a natural or wild card's face ("3" to "10", "J", "Q", "K", "A", "2").</summary>
    public static string RankLabel(int id) => RankLabels[id < CardSpriteNames.SmallJoker ? id / 4 : id - CardSpriteNames.FirstWildId];

    private static SpriteRecipe FaceBackground() => new(CardWidth, CardHeight,
    [
        new RoundedRectShape(new RectF(0, 0, CardWidth, CardHeight), 12, Palette.Paper, Palette.PaperShade, Palette.Grey, 2),
        new RoundedRectShape(new RectF(6, 6, CardWidth - 12, CardHeight - 12), 8, Color.Clear, null, Palette.PaperLine, 1),
    ]);

    private static SpriteRecipe RankPicture(string label, Color colour) => new(RankWidth, RankHeight,
    [
        new TextShape(label, new RectF(0, 0, RankWidth, RankHeight), RankFontSize(label), colour, TextAlign.MiddleCenter, Bold: true),
    ]);

    // A wild face: the rank in dark red on a gold badge, so it reads as "stands for this face".
    private static SpriteRecipe WildRankPicture(string label) => new(RankWidth, RankHeight,
    [
        new RoundedRectShape(new RectF(1, 1, RankWidth - 2, RankHeight - 2), 8, Palette.Amber, Palette.Bronze, Palette.DarkBronze, 2),
        new TextShape(label, new RectF(0, 0, RankWidth, RankHeight), RankFontSize(label) - 4, Palette.DarkRed, TextAlign.MiddleCenter, Bold: true),
    ]);

    // "10" is two glyphs wide; it is set smaller to fit the same box.
    private static float RankFontSize(string label) => label.Length > 1 ? 34 : 44;

    private static SpriteRecipe SuitPicture(Suit suit) => new(SuitSize, SuitSize,
    [
        new SuitShape(suit, new RectF(2, 2, SuitSize - 4, SuitSize - 4), suit is Suit.Heart or Suit.Diamond ? Palette.Crimson : Palette.Ink),
    ]);

    // The wild card's suit picture: a gold medal with the character for "wild".
    private static SpriteRecipe WildMark() => new(SuitSize, SuitSize,
    [
        new CircleShape(new Vector2(SuitSize / 2f, SuitSize / 2f), (SuitSize / 2f) - 2, Palette.Amber, Palette.Bronze, 3),
        new TextShape("癞", new RectF(0, 0, SuitSize, SuitSize), 38, Palette.DarkRed, TextAlign.MiddleCenter, Bold: true),
    ]);

    private static Color JokerColour(int id) => id == CardSpriteNames.BigJoker ? Palette.Crimson : Palette.Ink;

    // "JOKER" read top to bottom, one letter under the other.
    private static SpriteRecipe JokerTextPicture(Color colour)
    {
        const string letters = "JOKER";
        const int width = 32;
        const int letterHeight = 28;
        var shapes = new SpriteShape[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            shapes[i] = new TextShape(letters[i].ToString(), new RectF(0, i * letterHeight, width, letterHeight), 26, colour, TextAlign.MiddleCenter, Bold: true);
        }
        return new SpriteRecipe(width, letters.Length * letterHeight, shapes);
    }
}
