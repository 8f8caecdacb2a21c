namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>Orders the bombs by class: the weaker kinds of four first, the rocket after the two-wild fives.</summary>
    public void SortBoom()
    {
        var classes = new List<List<int>>[10];
        for (int c = 0; c < classes.Length; c++)
        {
            classes[c] = new List<List<int>>();
        }
        bool rocketFound = false;
        foreach (List<int> group in zhadan)
        {
            int wild = group.Count(IsWild);
            if (group.Count == 2 && !rocketFound)
            {
                rocketFound = true;
                classes[6].Add(new List<int>(group));
                continue;
            }
            int rank = (group.Count, wild) switch
            {
                (4, 1) => 0,
                (4, 2) => 1,
                (4, 0) => 2,
                (4, 3) => 3,
                (4, 4) => 9,
                ( >= 5, 1) => 4,
                ( >= 5, 2) => 5,
                ( >= 5, 3) => 7,
                ( >= 5, 4) => 8,
                _ => -1,
            };
            if (rank >= 0)
            {
                classes[rank].Add(new List<int>(group));
            }
        }
        zhadan = [.. classes.SelectMany(c => c)];
    }

    /// <summary>
    /// The hand left after a play: wild cards matched by id first, then any wild card for a wild card of the play,
    /// then natural cards by id. Entries the hand does not hold (a -1 among them) are skipped.
    /// </summary>
    public override List<int> AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes)
    {
        var hand = new List<int>(nowHandPokes);
        // A -1 entry stands for no card; dropping it first keeps it from ending a hand card's search early.
        var play = new List<int>(selectSendPokes.Count);
        foreach (int id in selectSendPokes)
        {
            if (id != -1)
            {
                play.Add(id);
            }
        }
        for (int i = 0; i < hand.Count && play.Count > 0;)
        {
            int at = IsWild(hand[i]) ? play.IndexOf(hand[i]) : -1;
            if (at >= 0)
            {
                hand.RemoveAt(i);
                play.RemoveAt(at);
            }
            else
            {
                i++;
            }
        }
        for (int i = 0; i < hand.Count && play.Count > 0;)
        {
            int at = MatchingCard(play, hand[i]);
            if (at >= 0)
            {
                hand.RemoveAt(i);
                play.RemoveAt(at);
            }
            else
            {
                i++;
            }
        }
        return hand;
    }

    /// <summary>The first card of the play that takes the hand card: the same id, or any wild card for a wild card.</summary>
    private static int MatchingCard(List<int> play, int handCard)
    {
        for (int k = 0; k < play.Count; k++)
        {
            int p = play[k];
            if ((IsWild(p) && IsWild(handCard)) || p == handCard)
            {
                return k;
            }
        }
        return -1;
    }
}
