using System.Runtime.InteropServices;
using DouDiZhu.App;
using DouDiZhu.Cards;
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

    /// <summary>A follow must be cards of the hand that beat the last play; else the plain search's beat, else a pass.</summary>
    private List<int> GuardFollow(List<int> play, List<int> hand, DisCardsInfo last)
    {
        if (play.Count == 0 || Beats(play, hand, last))
        {
            return play;
        }
        List<int> plain = FindBigThanCardSimple2(last, hand, 100);
        List<int> replacement = plain.Count > 0 && Beats(plain, hand, last) ? plain : new List<int>();
        ReportFallback("follow", play, replacement);
        return replacement;
    }

    /// <summary>Cards of the hand that beat the last play; the rule refuses a set that is no play.</summary>
    private bool Beats(List<int> play, List<int> hand, DisCardsInfo last) =>
        CardLists.IsFromHand(play, hand) && RuleBeats(play, last);

    /// <summary>
    /// The plays the rule found to beat a record during the question under way, each in its order, with that record
    /// (compared by reference): the beat search asks about its candidates and the guard then asks about the one chosen.
    /// </summary>
    private readonly List<(List<int> Play, DisCardsInfo Record)> ruleBeaten = new();

    /// <summary>The rule's answer whether the play beats the record, asked once per play and record in a question.</summary>
    private bool RuleBeats(List<int> play, DisCardsInfo record)
    {
        foreach ((List<int> known, DisCardsInfo r) in ruleBeaten)
        {
            if (ReferenceEquals(r, record) && CollectionsMarshal.AsSpan(known).SequenceEqual(CollectionsMarshal.AsSpan(play)))
            {
                return true;
            }
        }
        bool beats = rule.IsGreaterThanLastPokers(play, record);
        if (beats && scratch.IsOpen)
        {
            ruleBeaten.Add((Copy(play), record));
        }
        return beats;
    }

    private void ReportFallback(string turn, List<int> refused, List<int> replacement)
    {
        GuardFallbackCount++;
        Debuger.LogWarning($"LZ AI {playerID} {turn}: refused [{string.Join(",", refused)}], playing [{string.Join(",", replacement)}]");
    }
}
