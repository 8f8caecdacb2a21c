using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>How often a decision proposed a play that the hand or the rule did not allow (the seat then fell back).</summary>
    public int GuardFallbackCount { get; private set; }

    /// <summary>A lead must be cards of the hand forming a legal combination, of the type returned; else the lowest single goes.</summary>
    private (List<int> Play, PokerType Type) GuardLead(List<int> play, List<int> hand)
    {
        PokerType type = CardLists.IsFromHand(play, hand) ? rule.IsCanOutCardType(play, PokerType.None) : PokerType.Error;
        if (type != PokerType.Error)
        {
            return (play, type);
        }
        var sorted = new List<int>(hand);
        sorted.Sort(PokerTools.HighestFirst);
        List<int> lowest = sorted.Count == 0 ? new List<int>() : new List<int> { sorted[^1] };
        ReportFallback("lead", play, lowest);
        return (lowest, reader.GetPokeType(lowest, (int)PokerType.None));
    }

    /// <summary>
    /// A follow must be cards of the hand that beat the last play; else the plain search's beat, else a pass. With the
    /// play goes its type as the rule read it against the last play's type, null when the rule read none.
    /// </summary>
    private (List<int> Play, PokerType? Reading) GuardFollow(List<int> play, List<int> hand, DisCardsInfo last)
    {
        if (play.Count == 0)
        {
            return (play, PokerType.None);
        }
        if (Beats(play, hand, last, out PokerType? reading))
        {
            return (play, reading);
        }
        List<int> plain = FindBigThanCardSimple2(last, hand, 100);
        (List<int> replacement, reading) = plain.Count > 0 && Beats(plain, hand, last, out reading)
            ? (plain, reading)
            : (new List<int>(), PokerType.None);
        ReportFallback("follow", play, replacement);
        return (replacement, reading);
    }

    /// <summary>Cards of the hand that beat the last play; the rule refuses a set that is no play.</summary>
    private bool Beats(List<int> play, List<int> hand, DisCardsInfo last, out PokerType? reading)
    {
        reading = null;
        return CardLists.IsFromHand(play, hand) && RuleBeats(play, last, out reading, out _);
    }

    /// <summary>
    /// The rule's answer whether the play beats the record, with the play's type and value the wild-card rule read (<see cref="LZPokerRule.IsGreaterThanLastPokers(List{int}, DisCardsInfo, out PokerType, out int)"/>;
    /// null and -1 from another rule or when it does not beat).
    /// </summary>
    private bool RuleBeats(List<int> play, DisCardsInfo record, out PokerType? reading, out int value)
    {
        bool beats;
        (reading, value) = (null, -1);
        if (rule is LZPokerRule wild)
        {
            beats = wild.IsGreaterThanLastPokers(play, record, out PokerType read, out int readValue);
            if (beats)
            {
                (reading, value) = (read, readValue);
            }
        }
        else
        {
            beats = rule.IsGreaterThanLastPokers(play, record);
        }
        return beats;
    }

    private void ReportFallback(string turn, List<int> refused, List<int> replacement)
    {
        GuardFallbackCount++;
        Debuger.LogWarning($"LZ AI {playerID} {turn}: refused [{string.Join(",", refused)}], playing [{string.Join(",", replacement)}]");
    }
}
