using System.Globalization;

namespace DouDiZhu.Presentation.Art;

/// <summary>The asset paths of the card pictures, by card id (0-51 natural cards, 52 and 53 jokers, 54-66 wild ids).</summary>
public static class CardSpriteNames
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/NewCards/";

    /// <summary>The white face every card is drawn on.</summary>
    public const string FaceBackground = Folder + "z_PaiDi.png";

    /// <summary>The suit picture of every wild id.</summary>
    public const string WildSuit = Folder + "z.png";

    public const string CardBack = "Assets/Editor/Res/MyRes/Texture/cardList/v2_backbig.png";

    public const string SmallCardPrefix = "Assets/Editor/Res/MyRes/Texture/smallPoke/v2_card";

    public const int SmallJoker = 52;
    public const int BigJoker = 53;
    public const int FirstWildId = 54;
    public const int LastWildId = 66;

    /// <summary>
    /// The face pictures of card <paramref name="id"/>: a joker shows "13" (id 52) or "14" (id 53) with "n" (text)
    /// and "r" (figure); a natural card its rank id / 4, red ("r") for an even id and black ("b") for an odd one,
    /// and the suit "z_" + id mod 4; a wild id its rank id - 54 with "y" and the wild suit.
    /// </summary>
    public static CardFaceSprites ForCard(int id)
    {
        if (id is SmallJoker or BigJoker)
        {
            var k = id == SmallJoker ? "13" : "14";
            return new CardFaceSprites(true, Folder + k + "n.png", Folder + k + "r.png", null, null);
        }
        if (id < SmallJoker)
        {
            var colour = id % 2 == 0 ? "r" : "b";
            return new CardFaceSprites(false, null, null, RankPath(id / 4, colour), Folder + "z_" + Text(id % 4) + ".png");
        }
        return new CardFaceSprites(false, null, null, RankPath(id - FirstWildId, "y"), WildSuit);
    }

    /// <summary>The small picture of card <paramref name="id"/> (0-66), as the landlord-cards row and the card counter show it.</summary>
    public static string SmallCard(int id) => SmallCardPrefix + Text(id) + ".png";

    /// <summary>A rank picture: rank 0-12 (faces 3 to 2) with "r" red, "b" black or "y" wild.</summary>
    public static string RankPath(int rank, string colour) => Folder + Text(rank) + colour + ".png";

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
