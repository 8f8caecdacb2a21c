/*
 * Turns a hand into a bid. The score is worked out inside a turn scope from a split of the natural
 * cards alone, with wild cards added as a flat bonus, and BidRules draws the bid from it and the
 * lowest mark.
 */
using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    private const int FirstWildId = 54;

    public override void Thebe(int callDZLowestMark, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        int bid;
        using (BeginTurn())
        {
            bid = BidRules.DrawBid(random, playerID, HandScore(callDZLowestMark), callDZLowestMark);
        }
        // Called after the turn scope is disposed, so the callback never runs inside it.
        action(bid);
    }

    /// <summary>
    /// The bid score: bombs, big cards and the hand count of the natural cards, and 4 for every wild card, which earns
    /// no big-card points whatever it stands for.
    /// </summary>
    public int HandScore(int callDZLowestMark)
    {
        Debuger.LogFormat("最低分{0}", callDZLowestMark);
        List<int> hand = SortedCopy(currentPlayerInfo.tilesHand);
        List<int> natural = scratch.List();
        int fourKings = 0;
        int fourQueens = 0;
        foreach (int id in hand)
        {
            if (id < FirstWildId)
            {
                natural.Add(id);
                // By id, 44 to 47 are the As and 40 to 43 the Ks.
                fourKings += id is >= 44 and < 48 ? 1 : 0;
                fourQueens += id is >= 40 and < 44 ? 1 : 0;
            }
        }
        int wild = hand.Count - natural.Count;
        LZAnalyzePoker analyze = NewAnalyze();
        analyze.SetPoker(natural);
        int hands = BidRules.HandsAfterKickers(analyze);
        int points = 0;
        foreach (int id in hand)
        {
            // The break relies on the highest-first order: all later ids are below 40 too.
            if (id < 40)
            {
                break;
            }
            points += id >= FirstWildId ? 0 : id >= 48 ? 2 : 1;
        }
        // Four of a face lose the 4 points they earned, leaving their worth to the bomb term.
        points -= fourKings == 4 ? 4 : 0;
        points -= fourQueens == 4 ? 4 : 0;
        // Two or four 2s cancel their own points; one or three keep them.
        points -= analyze.GetPokerTwoCount switch { 2 => 4, 4 => 8, _ => 0 };
        int bombs = analyze.GetCard_zhadan.Count;
        // Integer division throughout: 1 bomb, 5 points, 4 hands and 1 wild card give 5 + 2 + 20 +
        // 4 = 31.
        int score = 5 * bombs + points / 2 + 100 / (hands + 1) + 4 * wild;
        if (Debuger.EnableLog)
        {
            var line = new StringBuilder("pokes is :");
            hand.ForEach(id => line.Append(',').Append(id));
            Debuger.Log(line.ToString());
        }
        Debuger.LogFormat("nCardScore:{0},nHandsCount:{1},nZhaDanCount:{2},laiziHands.Count:{3},nBigCardScore:{4}",
            score, hands, bombs, wild, points);
        return score;
    }
}
