using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

/// <summary>
/// The play rule of the wild-card mode. Bombs of equal length rank all-wild above natural above mixed; a longer
/// bomb beats a shorter one. It keeps nothing between calls: its analyser answers only the type and value
/// questions, which read no loaded hand.
/// </summary>
public sealed class LZPokerRule : CommonRule
{
    private readonly LZAnalyzePoker reader = new();

    /// <summary>Strength of a bomb made only of wild cards.</summary>
    private const int AllWildStrength = 108;

    /// <summary>Added to the face of a bomb without wild cards: 57 for four 3s up to 69 for four 2s.</summary>
    private const int NaturalStrengthBase = 54;

    public override PokerType GetCurrentCardType(List<int> pokers) =>
        reader.GetPokeType(pokers, (int)PokerType.None);

    public override int GetCurrentCardValue(bool isNeedDecide, List<int> pokers, DisCardsInfo disCardsInfo)
    {
        if (disCardsInfo.afterSwitchValues != -1 && pokers.SequenceEqual(disCardsInfo.disCards))
        {
            return disCardsInfo.afterSwitchValues;
        }
        return reader.GetPokeTypeValue(pokers, (int)disCardsInfo.disCardPokerType);
    }

    public override PokerType IsCanOutCardType(List<int> pokers, PokerType lastPokerType) =>
        reader.GetPokeType(pokers, (int)lastPokerType);

    public override bool IsGreaterThanLastPokers(List<int> pokers, DisCardsInfo disCardsInfo) =>
        IsGreaterThanLastPokers(pokers, disCardsInfo, out _, out _);

    /// <summary>
    /// Whether the play beats the record, with the play's type as <see cref="IsCanOutCardType"/> reads it against
    /// the record's type and, when it is compared with the record by value, its value as the record's type (else -1):
    /// a seat that shows or weighs the play it checked need not read it again.
    /// </summary>
    public bool IsGreaterThanLastPokers(List<int> pokers, DisCardsInfo disCardsInfo, out PokerType reading, out int value)
    {
        PokerType mine = IsCanOutCardType(pokers, disCardsInfo.disCardPokerType);
        reading = mine;
        value = -1;
        // The play on the table is resolved: its wild cards read as free ones would make a triple straight of
        // wild 10s a bomb, so the type recorded when it was played stands; only a record without one is read.
        PokerType theirs = disCardsInfo.disCardPokerType != PokerType.None
            ? disCardsInfo.disCardPokerType
            : IsCanOutCardType(disCardsInfo.disCards, disCardsInfo.disCardPokerType);
        if (mine == PokerType.Error)
        {
            return false;
        }
        if (mine == PokerType.SiDaiEr && theirs == PokerType.ShuangShun && WildCards(pokers) is 2 or 3)
        {
            // The wild cards partner the singles, so the four with two reads as a pair straight.
            mine = PokerType.ShuangShun;
        }
        if (mine != theirs)
        {
            return mine == PokerType.HuoJian || (mine == PokerType.ZhaDan && theirs != PokerType.HuoJian);
        }
        if (mine == PokerType.ZhaDan)
        {
            if (pokers.Count != disCardsInfo.disCards.Count)
            {
                return pokers.Count > disCardsInfo.disCards.Count;
            }
            return BombStrength(pokers, -1) > BombStrength(disCardsInfo.disCards, disCardsInfo.afterSwitchValues);
        }
        if (pokers.Count != disCardsInfo.disCards.Count)
        {
            return false;
        }
        value = reader.GetPokeTypeValue(pokers, (int)theirs);
        return value > LastPlayValue(reader, disCardsInfo, theirs);
    }

    /// <summary>The last play's value; a run keeps the value chosen when its wild cards were resolved.</summary>
    private static int LastPlayValue(LZAnalyzePoker analyzer, DisCardsInfo disCardsInfo, PokerType type)
    {
        bool isRun = type is PokerType.DanShun or PokerType.ShuangShun or PokerType.SanShun;
        return isRun && disCardsInfo.afterSwitchValues != -1
            ? disCardsInfo.afterSwitchValues
            : analyzer.GetPokeTypeValue(disCardsInfo.disCards, (int)type);
    }

    /// <summary>How many wild cards the set holds.</summary>
    internal static int WildCards(List<int> pokers)
    {
        int wild = 0;
        foreach (int id in pokers)
        {
            wild += id > PokerTools.BigJoker ? 1 : 0;
        }
        return wild;
    }

    /// <summary>
    /// All wild 108; no wild card its face + 54; mixed its face. The face is the chosen value when one is given,
    /// else the face of the first card below 54.
    /// </summary>
    public static int BombStrength(List<int> bomb, int chosenFace)
    {
        int wild = WildCards(bomb);
        if (wild == bomb.Count)
        {
            return AllWildStrength;
        }
        int face = chosenFace != -1 ? chosenFace : PokerTools.IdToFaceValue(bomb.Find(static id => id < 54));
        return wild == 0 ? face + NaturalStrengthBase : face;
    }
}
