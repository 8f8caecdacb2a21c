/*
 * Checks the picture recipes that CardArt registers against the names CardSpriteNames gives out,
 * so that a card is not drawn with a missing, miscoloured or overflowing picture. xUnit builds the
 * class anew for each test case, so the constructor fills a fresh store every time. The tests then
 * look up recipes and sizes by path and inspect the shapes without drawing them.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Tests.Presentation.Art;

public class CardArtTests
{
    private readonly AssetStore store = new(Path.GetTempPath());

    public CardArtTests() => CardArt.Register(store);

    /// <summary>
    /// Ids 0 to 51 are the numbered cards, four to a rank, 52 and 53 the jokers, and 54 to 66 the
    /// wild cards, one to a rank.
    /// </summary>
    public static TheoryData<int> AllIds() => [.. Enumerable.Range(0, 67)];

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_picture_a_card_is_drawn_with_has_a_recipe(int id)
    {
        var sprites = CardSpriteNames.ForCard(id);
        string?[] paths = [CardSpriteNames.FaceBackground, sprites.JokerNumber, sprites.JokerFigure, sprites.Rank, sprites.Suit, CardSpriteNames.SmallCard(id)];

        // OfType drops the nulls, such as a joker's rank, so only names that apply to this card
        // are looked up.
        foreach (var path in paths.OfType<string>())
        {
            var recipe = store.GetRecipe(path);
            Assert.NotNull(recipe);
            Assert.NotEmpty(recipe.Shapes);
        }
    }

    [Theory]
    [InlineData(0, Suit.Heart)]
    [InlineData(1, Suit.Spade)]
    [InlineData(2, Suit.Diamond)]
    [InlineData(51, Suit.Club)]
    public void A_cards_suit_picture_agrees_with_its_rank_colour(int id, Suit expected)
    {
        // Assert.Single also requires that each of these pictures is made of exactly one shape.
        var suit = Assert.IsType<SuitShape>(Assert.Single(store.GetRecipe(CardSpriteNames.ForCard(id).Suit!)!.Shapes));
        var rank = Assert.IsType<TextShape>(Assert.Single(store.GetRecipe(CardSpriteNames.ForCard(id).Rank!)!.Shapes));

        Assert.Equal(expected, suit.Suit);
        Assert.Equal(rank.Color, suit.Color);
    }

    [Fact]
    public void Cards_and_backs_share_one_native_size_and_small_cards_show_their_face()
    {
        Assert.Equal((CardArt.CardWidth, CardArt.CardHeight), store.GetSize(CardSpriteNames.FaceBackground));
        Assert.Equal((CardArt.CardWidth, CardArt.CardHeight), store.GetSize(CardSpriteNames.CardBack));

        // Ranks count up from 3: 45 / 4 = 11 is the ace, and wild card 60 has rank 60 - 54 = 6,
        // the 9.
        var small = store.GetRecipe(CardSpriteNames.SmallCard(45))!;
        Assert.Contains(small.Shapes, s => s is TextShape { Text: "A" });
        Assert.Contains(store.GetRecipe(CardSpriteNames.SmallCard(60))!.Shapes, s => s is TextShape { Text: "9" });
        Assert.Contains(store.GetRecipe(CardSpriteNames.SmallCard(53))!.Shapes, s => s is TextShape { Text: "JOKER" });
    }

    [Fact]
    public void Every_shape_lies_inside_its_picture()
    {
        var paths = new[] { CardSpriteNames.FaceBackground, CardSpriteNames.CardBack, CardSpriteNames.WildSuit }
            .Concat(Enumerable.Range(0, 67).Select(CardSpriteNames.SmallCard));
        foreach (var path in paths)
        {
            var recipe = store.GetRecipe(path)!;
            foreach (var shape in recipe.Shapes)
            {
                // A shape of another kind gives null and passes unchecked, so a new kind of shape
                // needs its own arm here.
                RectF? box = shape switch
                {
                    RoundedRectShape rect => rect.Rect,
                    TextShape text => text.Box,
                    SuitShape suit => suit.Box,
                    _ => null,
                };
                if (box is { } r)
                {
                    Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= recipe.Width && r.Bottom <= recipe.Height, $"{path}: {shape}");
                }
            }
        }
    }
}
