using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation;

namespace DouDiZhu.Players;

/// <summary>The parts of a computer bid that every computer seat shares: the hand count after kickers and the draw.</summary>
public static class BidRules
{
    /// <summary>The split's group count less the singles and pairs that its triples and triple runs take as kickers.</summary>
    public static int HandsAfterKickers(IPokerAnalyze analyze)
    {
        int hands = analyze.RemainCount();
        int s = analyze.GetCard_danpai.Count;
        int p = analyze.GetCard_duipai.Count;
        foreach (List<int> run in analyze.GetCard_sanshun)
        {
            Absorb(run.Count / 3);
        }
        foreach (List<int> _ in analyze.GetCard_sanzhang)
        {
            Absorb(1);
        }
        return hands;

        void Absorb(int n)
        {
            if (s >= n)
            {
                hands -= n;
                s -= n;
            }
            else if (p >= n)
            {
                hands -= n;
                p -= n;
            }
        }
    }

    /// <summary>The bid a hand score draws: the higher the score, the likelier and higher the bid; 0 when it does not beat the lowest.</summary>
    public static int DrawBid(IRandomSource random, int playerID, int score, int callDZLowestMark)
    {
        float r = random.Value();
        int g;
        if (score >= 25)
        {
            if (r < 0.1f)
            {
                Debuger.LogFormat("1 AI:{0},不叫", playerID);
                return 0;
            }
            g = random.Range(2, 4);
        }
        else if (score >= 16)
        {
            if (r < 0.5f)
            {
                Debuger.LogFormat("2 AI:{0},0~2分", playerID);
            }
            g = r < 0.5f ? random.Range(0, 3) : random.Range(0, 4);
        }
        else
        {
            if (r < 0.7f)
            {
                Debuger.LogFormat("3 AI:{0},不叫", playerID);
                return 0;
            }
            g = random.Range(0, 4);
        }
        int bid = g > callDZLowestMark ? g : 0;
        Debuger.LogFormat("{0} AI:{1},叫分:{2}", score >= 25 ? 1 : score >= 16 ? 2 : 3, playerID, bid);
        return bid;
    }
}
