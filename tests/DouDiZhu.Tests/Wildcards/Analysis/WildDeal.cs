using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Tests.Wildcards.Analysis;

/// <summary>Seeded hands of the wild-card mode: two wild faces fixed, every card of them carrying its wild id.</summary>
internal static class WildDeal
{
    /// <summary>A hand of the given size with at most maxWild wild cards, drawn from a shuffled deck.</summary>
    public static List<int> Hand(IRandomSource random, int size, int maxWild)
    {
        int heaven = random.Range(3, 16);
        int earth = random.Range(3, 15);
        earth = earth >= heaven ? earth + 1 : earth;
        var deck = Enumerable.Range(0, 54).ToList();
        for (int i = deck.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        var hand = new List<int>(size);
        int wild = 0;
        foreach (int id in deck)
        {
            int face = DouDiZhu.Cards.PokerTools.IdToFaceValue(id);
            bool isWild = face == heaven || face == earth;
            if (isWild && wild == maxWild)
            {
                continue;
            }
            hand.Add(isWild ? face + 51 : id);
            wild += isWild ? 1 : 0;
            if (hand.Count == size)
            {
                break;
            }
        }
        return hand;
    }
}
