/*
 * Builds the more involved card drawings: the joker figure, the card back and the complete small
 * card. Each method only returns a recipe of fixed-coordinate shapes, listed from the background
 * forward, and the registration in the other half of the class wraps it in a delegate under an
 * asset path. The small card is drawn whole from its id and borrows the rank, suit and joker
 * colour lookups of that other half, so both halves must agree on the id ranges.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Presentation.Art;

public static partial class CardArt
{
    public const int SmallCardWidth = 60;
    public const int SmallCardHeight = 80;
    // A crowned jester's face: colourful for the big joker, gray for the small one.
    private static SpriteRecipe JokerFigure(bool isBig)
    {
        // These four colours are the whole difference between the two jokers; the geometry is
        // shared, and the eyes stay ink in both.
        var crown = isBig ? Palette.Amber : Palette.Grey;
        var crownEdge = isBig ? Palette.Bronze : Palette.DarkGrey;
        var face = isBig ? Palette.Skin : Palette.LightGrey;
        var mark = isBig ? Palette.Crimson : Palette.Ink;
        return new SpriteRecipe(100, 120,
        [
            new PolygonShape([new(8, 50), new(14, 10), new(32, 34), new(50, 2), new(68, 34), new(86, 10), new(92, 50)], crown),
            new LineShape(new Vector2(8, 50), new Vector2(92, 50), 3, crownEdge),
            new CircleShape(new Vector2(14, 10), 5, mark),
            new CircleShape(new Vector2(50, 4), 5, mark),
            new CircleShape(new Vector2(86, 10), 5, mark),
            new CircleShape(new Vector2(50, 82), 32, face, crownEdge, 2),
            new CircleShape(new Vector2(38, 76), 4, Palette.Ink),
            new CircleShape(new Vector2(62, 76), 4, Palette.Ink),
            new PolygonShape(ArtPolygons.Star(new Vector2(50, 92), 9, 4), mark),
        ]);
    }

    // Deep red with a gold frame, a lattice and a gold medal in the middle.
    private static SpriteRecipe CardBack()
    {
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new RectF(0, 0, CardWidth, CardHeight), 12, Palette.Paper, null, Palette.Grey, 2),
            new RoundedRectShape(new RectF(7, 7, CardWidth - 14, CardHeight - 14), 8, Palette.DarkCrimson, Palette.Maroon, Palette.Amber, 3),
        };
        // Partly transparent, so the crossing lines tint the dark red field instead of covering
        // it.
        var lattice = Palette.Coral.WithAlpha(0.56f);
        // Starts a full card height to the left because each line leans 176 across while it drops
        // 176; starting at 0 would leave the lower left without lines of the first direction.
        for (var offset = -CardHeight; offset < CardWidth; offset += 20)
        {
            shapes.Add(new LineShape(new Vector2(12 + offset, 12), new Vector2(12 + offset + 176, 188), 1.5f, lattice));
            // The mirror image of the line above: each x is 150 minus its counterpart, so offset 0
            // runs from (138, 12) to (-38, 188).
            shapes.Add(new LineShape(new Vector2(138 - offset, 12), new Vector2(138 - offset - 176, 188), 1.5f, lattice));
        }
        shapes.Add(new CircleShape(new Vector2(CardWidth / 2f, CardHeight / 2f), 34, Palette.Maroon, Palette.Amber, 3));
        shapes.Add(new PolygonShape(ArtPolygons.Star(new Vector2(CardWidth / 2f, CardHeight / 2f), 24, 10), Palette.Amber));
        return new SpriteRecipe(CardWidth, CardHeight, shapes);
    }

    // A whole small card: rank and suit for a natural card, "JOKER" with a star for a joker, the rank on a gold badge
    // with the wild mark inside a gold frame for a wild id.
    private static SpriteRecipe SmallCard(int id)
    {
        var isWild = id >= CardSpriteNames.FirstWildId;
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new RectF(0, 0, SmallCardWidth, SmallCardHeight), 6, Palette.Paper, Palette.PaperShade, isWild ? Palette.Bronze : Palette.Grey, isWild ? 3 : 1.5f),
        };
        // Jokers must leave before the rank lookup: 52 - 54 would index the labels at -2.
        if (id is CardSpriteNames.SmallJoker or CardSpriteNames.BigJoker)
        {
            var colour = JokerColour(id);
            shapes.Add(new TextShape("JOKER", new RectF(0, 6, SmallCardWidth, 18), 13, colour, TextAlign.MiddleCenter, Bold: true));
            shapes.Add(new PolygonShape(ArtPolygons.Star(new Vector2(SmallCardWidth / 2f, 50), 18, 7.5f), id == CardSpriteNames.BigJoker ? Palette.Amber : Palette.Ink));
            return new SpriteRecipe(SmallCardWidth, SmallCardHeight, shapes);
        }
        // Ids 30 and 61 both give "10": 30 / 4 = 7 and 61 - 54 = 7.
        var label = RankLabel(id);
        var rankBox = new RectF(4, 4, SmallCardWidth - 8, 34);
        if (isWild)
        {
            shapes.Add(new RoundedRectShape(rankBox, 6, Palette.Amber, Palette.Bronze));
            shapes.Add(new TextShape(label, rankBox, 28, Palette.DarkRed, TextAlign.MiddleCenter, Bold: true));
            shapes.Add(new CircleShape(new Vector2(SmallCardWidth / 2f, 58), 16, Palette.Amber, Palette.Bronze, 2));
            // The box is the square around the medal: 30 - 16 = 14 and 58 - 16 = 42.
            shapes.Add(new TextShape("癞", new RectF(14, 42, 32, 32), 20, Palette.DarkRed, TextAlign.MiddleCenter, Bold: true));
            return new SpriteRecipe(SmallCardWidth, SmallCardHeight, shapes);
        }
        // Reached by ids 0 to 51 only, as wild ids have no suit of their own; id 30 gives 30 % 4 =
        // 2, a red diamond.
        var suit = SuitOf(id);
        var ink = suit is Suit.Heart or Suit.Diamond ? Palette.Crimson : Palette.Ink;
        shapes.Add(new TextShape(label, rankBox, label.Length > 1 ? 26 : 32, ink, TextAlign.MiddleCenter, Bold: true));
        shapes.Add(new SuitShape(suit, new RectF(14, 40, 32, 32), ink));
        return new SpriteRecipe(SmallCardWidth, SmallCardHeight, shapes);
    }
}
