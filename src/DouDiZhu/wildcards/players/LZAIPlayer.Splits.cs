using System.Diagnostics;
using DouDiZhu.Cards;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>
    /// The splits made during the question under way, by hand and by the play they aim at (null: the standard
    /// split): the searches of one answer split the same hands again and again. They are read, never changed.
    /// Without them a follow takes about a quarter longer (LZSeatWorstCase: beat 20 strong 11.0 -> 13.6 µs median).
    /// </summary>
    private QuestionMemo<LZAnalyzePoker> splits => work.Splits;

    /// <summary>The standard split of the cards, shared within the question.</summary>
    private LZAnalyzePoker SplitOf(List<int> cards) => SharedSplit(cards, null);

    /// <summary>
    /// The standard split of the cards when the question has made it, else a split holding only its bombs as far
    /// as its first one (<see cref="LZAnalyzePoker.SetPokerForFirstBomb"/>), which is not shared: for a question
    /// that reads no other group of it, only whether it has bombs and the first; <paramref name="own"/> says it is
    /// the latter, which the question may load again once it has read it.
    /// </summary>
    private LZAnalyzePoker FirstBombSplitOf(List<int> cards, out bool own)
    {
        own = !splits.TryGet(KeyOf(cards), null, out LZAnalyzePoker? known);
        if (!own)
        {
            return known!;
        }
        LZAnalyzePoker made = NewAnalyze();
        made.SetPokerForFirstBomb(cards);
        return made;
    }

    private LZAnalyzePoker SharedSplit(List<int> cards, DisCardsInfo? aim) => SharedSplit(cards, KeyOf(cards), aim);

    /// <summary>
    /// The split of the cards (their <see cref="KeyOf"/> given) shared within the question: the standard one without
    /// an aim, else the computer's split against the play for its beat search (<see cref="LZAnalyzePoker.SetPokerToBeat"/>).
    /// </summary>
    private LZAnalyzePoker SharedSplit(List<int> cards, (ulong, ulong) key, DisCardsInfo? aim)
    {
        if (splits.TryGet(key, aim, out LZAnalyzePoker? known))
        {
            // A kept split is an analyser lent for the question, so only the question that made it may read it.
            Debug.Assert(scratch.IsOpen, "a split is shared only inside the question that lent its analyser");
            return known;
        }
        LZAnalyzePoker made = NewAnalyze();
        if (aim is null)
        {
            made.SetPoker(cards);
        }
        else
        {
            made.SetPokerToBeat(cards, aim);
        }
        if (Remembers)
        {
            splits.Add(key, aim, made);
        }
        return made;
    }
}
