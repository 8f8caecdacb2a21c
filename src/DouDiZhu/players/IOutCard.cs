using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>The receiver through which a seat hands the answer of its turn back to the play state that asked.</summary>
public interface IOutCard
{
    /// <summary>
    /// A play or a pass. <paramref name="needRemovePokers"/> are the hand's cards to take out, <paramref name="pokersID"/>
    /// the play as the table shows it (an empty list is a pass), <paramref name="lzPokersID"/> the wild ids it took.
    /// </summary>
    void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType);

    /// <summary>The same, with the value the user chose for a play read from wild cards.</summary>
    void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID);
}
