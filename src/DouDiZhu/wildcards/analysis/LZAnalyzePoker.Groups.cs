using System.Runtime.InteropServices;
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
        PutWildCards(cards, count);
        return cards;
    }

    /// <summary>Adds wild cards number 0 to count - 1.</summary>
    private void PutWildCards(List<int> into, int count)
    {
        for (int k = 0; k < count; k++)
        {
            into.Add(WildNumber(k));
        }
    }

    /// <summary>
    /// The first natural cards of a face index as the sorted hand lists them, up to a number of them, then wild cards
    /// up to a length, read from the counted natural ids.
    /// </summary>
    private List<int> FaceWithWild(int face, int naturalLimit, int length)
    {
        List<int> group = AddHighestFirst(NewGroup(length), FirstNaturals(face, Math.Min(naturalLimit, 4)));
        PutWildCards(group, Math.Min(Math.Max(length - group.Count, 0), countlaizi));
        return group;
    }

    /// <summary>The four natural ids of a face index, highest first.</summary>
    private List<int> NaturalFour(int face) => Group(4 * face + 3, 4 * face + 2, 4 * face + 1, 4 * face);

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
        // Each group is the one before with the next wild card added, up to five cards (a hand holds four 2s at most).
        ulong twos = NaturalIds(CollectionsMarshal.AsSpan(sorted).Slice(start, pokerTwo));
        Take(KindOfSize(pokerTwo), new GroupCards(twos));
        for (int added = 1; withWild && pokerTwo + added <= 5 && added <= countlaizi; added++)
        {
            Take(KindOfSize(pokerTwo + added), new GroupCards(twos, added, WildLast: true));
        }
    }

    /// <summary>The jokers: both as the rocket among the bombs, one alone as a single.</summary>
    private void AddJokers(List<int> sorted, int position)
    {
        if (wang == 2 && position + 1 < sorted.Count)
        {
            Take(GroupKind.Zhadan, new GroupCards(NaturalIds(CollectionsMarshal.AsSpan(sorted).Slice(position, 2))));
        }
        else if (wang == 1 && position < sorted.Count)
        {
            Take(GroupKind.Danpai, new GroupCards(NaturalIds(CollectionsMarshal.AsSpan(sorted).Slice(position, 1))));
        }
    }

    /// <summary>Every card of the smaller wild id, then of the larger, until four: the bomb of wild cards alone.</summary>
    private void AddAllWildBomb() =>
        Take(GroupKind.Zhadan, new GroupCards(0, Math.Min(4, laizi[1].Count + laizi[0].Count)));

    public override int RemainCount() =>
        zhadan.Count + sanshun.Count + shuangshun.Count + sanzhang.Count + danshun.Count + duipai.Count + danpai.Count;

    public override int RemainCountNew()
    {
        int runTriples = 0;
        foreach (List<int> run in sanshun)
        {
            runTriples += run.Count / 3;
        }
        return PlayCount(runTriples, zhadan.Count, sanshun.Count, shuangshun.Count, sanzhang.Count, danshun.Count,
            duipai.Count, danpai.Count);
    }

    /// <summary>The plays of a split whose triples take the singles and pairs as wings, or the reverse when those are more.</summary>
    private static int PlayCount(int runTriples, int bombs, int tripleRuns, int pairRuns, int triples, int straights,
        int pairs, int singles) =>
        triples + runTriples < pairs + singles
            ? bombs + pairRuns + straights + pairs + singles
            : bombs + tripleRuns + pairRuns + triples + straights;

    /// <summary>The play count (<see cref="RemainCountNew"/>) of the split a tally reads.</summary>
    private static int PlayCount(SplitTally split) =>
        PlayCount(split.RunTripleCount, split.Of(GroupKind.Zhadan), split.Of(GroupKind.Sanshun),
            split.Of(GroupKind.Shuangshun), split.Of(GroupKind.Sanzhang), split.Of(GroupKind.Danshun),
            split.Of(GroupKind.Duipai), split.Of(GroupKind.Danpai));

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
