/*
 * Pins the picture names that CardSpriteNames derives from a card id for numbered cards, wild
 * cards, jokers and small cards.
 */
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Tests.Presentation.Art;

public class CardSpriteNamesTests
{
    [Theory]
    // id, rank picture, suit picture (null for a joker)
    [InlineData(0, "0r.png", "z_0.png")] // 3, red
    [InlineData(1, "0b.png", "z_1.png")] // 3, black
    [InlineData(51, "12b.png", "z_3.png")] // 2, black
    [InlineData(54, "0y.png", "z.png")] // wild 3
    [InlineData(66, "12y.png", "z.png")] // wild 2
    public void Numbered_cards_draw_their_rank_and_suit(int id, string rank, string suit)
    {
        // For ids below 52 the rank is id / 4 and the suit id % 4: 51 gives 12 and 3, hence
        // 12b.png and z_3.png. Wild cards count ranks from 54, so 66 gives 12, and they share one
        // suit picture.
        var sprites = CardSpriteNames.ForCard(id);

        Assert.False(sprites.IsJoker);
        Assert.Equal(CardSpriteNames.Folder + rank, sprites.Rank);
        Assert.Equal(CardSpriteNames.Folder + suit, sprites.Suit);
    }

    [Theory]
    [InlineData(52, "13n.png", "13r.png")]
    [InlineData(53, "14n.png", "14r.png")]
    public void Jokers_draw_their_text_and_figure(int id, string text, string figure)
    {
        var sprites = CardSpriteNames.ForCard(id);

        Assert.True(sprites.IsJoker);
        Assert.Equal(CardSpriteNames.Folder + text, sprites.JokerNumber);
        Assert.Equal(CardSpriteNames.Folder + figure, sprites.JokerFigure);
        // A joker has no rank picture, so code that draws cards must allow for null here.
        Assert.Null(sprites.Rank);
    }

    [Fact]
    public void Small_cards_are_named_by_card_id() =>
        Assert.Equal("Assets/Editor/Res/MyRes/Texture/smallPoke/v2_card66.png", CardSpriteNames.SmallCard(66));
}
