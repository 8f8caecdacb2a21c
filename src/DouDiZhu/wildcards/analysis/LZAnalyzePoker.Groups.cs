using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>A cap far above any scan over 13 faces with its restarts; it only guards against a wrong turn.</summary>
    private const int MaxFaceScanSteps = 4096;

    /// <summary>Wild card number k of a group: the smaller wild id while its cards last, then the larger.</summary>
    private int WildNumber(int k)
    {
        if (laizi[1].Count > 0 && (k < laizi[1].Count || laizi[0].Count == 0))
        {
            return laizi[1][0];
        }
        return laizi[0].Count > 0 ? laizi[0][0] : laizi[1][0];
    }

    /// <summary>Wild cards number 0 to count - 1.</summary>
    private List<int> WildCards(int count)
    {
        List<int> cards = NewGroup(count + 4);
        for (int k = 0; k < count; k++)
        {
            cards.Add(WildNumber(k));
        }
        return cards;
    }

    /// <summary>The natural cards listed for a face index, up to a number of them, then wild cards up to a length.</summary>
    private List<int> FaceWithWild(int face, int naturalLimit, int length)
    {
        List<int> group = NewGroup(length);
        foreach (int id in countNowPokes[face])
        {
            if (group.Count == naturalLimit)
            {
                break;
            }
            group.Add(id);
        }
        for (int k = 0; group.Count < length && k < countlaizi; k++)
        {
            group.Add(WildNumber(k));
        }
        return group;
    }

    /// <summary>The four natural ids of a face index, highest first.</summary>
    private List<int> NaturalFour(int face) => Group(4 * face + 3, 4 * face + 2, 4 * face + 1, 4 * face);

    /// <summary>The first natural card (id 53 or below) of a face index in the sorted hand; the hand must hold one.</summary>
    private int FirstNaturalOfFace(int face)
    {
        if (facesOfHand)
        {
            foreach (int id in countNowPokes[face])
            {
                if (id <= PokerTools.BigJoker)
                {
                    return id;
                }
            }
        }
        return handPokers[FirstNaturalOfFace(handPokers, face)];
    }

    /// <summary>The first natural card (id 53 or below) of a face index in the sorted hand, or -1.</summary>
    private static int FirstNaturalOfFace(List<int> sorted, int face)
    {
        for (int i = 0; i < sorted.Count; i++)
        {
            if (sorted[i] <= PokerTools.BigJoker && Face(sorted[i]) - 3 == face)
            {
                return i;
            }
        }
        return -1;
    }

    private bool HoldsWildTwo() => laizi[0].Contains(66) || laizi[1].Contains(66);

    /// <summary>
    /// The natural 2s as one group in the list of its size, then the same 2s with one, two, ... wild cards while
    /// the hand's wild cards reach the number added, up to five cards; the 2s stand in several groups.
    /// </summary>
    private void AddTwosGroups(List<int> sorted, int start, bool withWild)
    {
        if (pokerTwo == 0 || start < 0 || start + pokerTwo > sorted.Count)
        {
            return;
        }
        ListOfSize(pokerTwo).Add(Group([], sorted, pokerTwo, start));
        for (int added = 1; withWild && pokerTwo + added <= 5 && added <= countlaizi; added++)
        {
            List<int> group = Group([], sorted, pokerTwo, start);
            for (int k = 0; k < added; k++)
            {
                group.Add(WildNumber(k));
            }
            ListOfSize(group.Count).Add(group);
        }
    }

    private List<List<int>> ListOfSize(int size) => size switch
    {
        1 => danpai,
        2 => duipai,
        3 => sanzhang,
        _ => zhadan,
    };

    /// <summary>The jokers: both as the rocket among the bombs, one alone as a single.</summary>
    private void AddJokers(List<int> sorted, int position)
    {
        if (wang == 2 && position + 1 < sorted.Count)
        {
            zhadan.Add(Group(sorted[position], sorted[position + 1]));
        }
        else if (wang == 1 && position < sorted.Count)
        {
            danpai.Add(Group(sorted[position]));
        }
    }

    /// <summary>Every card of the smaller wild id, then of the larger, until four: the bomb of wild cards alone.</summary>
    private void AddAllWildBomb()
    {
        List<int> bomb = NewGroup();
        for (int k = 0; k < laizi[1].Count + laizi[0].Count && bomb.Count < 4; k++)
        {
            bomb.Add(k < laizi[1].Count ? laizi[1][k] : laizi[0][k - laizi[1].Count]);
        }
        zhadan.Add(bomb);
    }

    public override int RemainCount() =>
        zhadan.Count + sanshun.Count + shuangshun.Count + sanzhang.Count + danshun.Count + duipai.Count + danpai.Count;

    public override int RemainCountNew()
    {
        int triples = sanzhang.Count;
        foreach (List<int> run in sanshun)
        {
            triples += run.Count / 3;
        }
        int small = duipai.Count + danpai.Count;
        return triples < small
            ? zhadan.Count + shuangshun.Count + danshun.Count + duipai.Count + danpai.Count
            : zhadan.Count + sanshun.Count + shuangshun.Count + sanzhang.Count + danshun.Count;
    }

    public override bool LastCardTypeEq(int pokeType)
    {
        List<List<int>>? list = pokeType switch
        {
            1 => danpai,
            2 => duipai,
            3 => sanzhang,
            _ => null,
        };
        return RemainCount() <= 1 && list?.Count == 1;
    }
}
