using System.Text.Json.Serialization;
using DouDiZhu.Cards;

namespace DouDiZhu.Match.Deal;

/// <summary>One kind of card group a good hand is given; the dealers apply bombs and singles only.</summary>
public class PokersBuff
{
    public PokerType _pokerType;

    /// <summary>The kind by name; reading it parses the name into <see cref="_pokerType"/>.</summary>
    [JsonInclude]
    public string pokerType
    {
        get => _pokerType.ToString();
        set => _pokerType = BuffNames.Parse<PokerType>(value);
    }

    /// <summary>Lowest face of the group; the dealer draws the face between it and the 2.</summary>
    public int minPokerFaceValue;

    public int pokerTypeNum;
}
