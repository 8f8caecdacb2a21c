using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Tests.Cards;

/// <summary>
/// Legal last plays of every kind drawn from one hand: the groups of its default split, and the groups with wings
/// added from the rest of the hand (a triple with a single or a pair, a triple run with singles, pairs or a further
/// triple as wings, a four with two singles or two pairs), so that airplanes and the other carrying kinds are played too.
/// </summary>
internal static class PlaysToBeat
{
    public static List<int> From(List<int> other, IRandomSource random)
    {
        var split = new OrdinaryAnalyzePoker();
        split.SetPoker(other);
        var reader = new OrdinaryAnalyzePoker();
        var plays = new List<List<int>>();
        foreach (var group in SplitText.AllGroups(split).SelectMany(g => g))
        {
            plays.Add(group);
            var rest = other.Except(group).OrderBy(id => id).ToList();
            int triples = group.Count / 3;
            foreach (int wingSize in new[] { 1, 2, 3 })
            {
                int wings = group.Count == 4 ? 2 * wingSize : triples * wingSize;
                if (wings > 0 && wings <= rest.Count)
                {
                    plays.Add([.. group, .. rest.Take(wings)]);
                }
            }
            var pairs = split.GetCard_duipai.Where(p => !p.Intersect(group).Any()).ToList();
            int pairWings = group.Count == 4 ? 2 : triples;
            if (pairWings > 0 && pairs.Count >= pairWings)
            {
                plays.Add([.. group, .. pairs.Take(pairWings).SelectMany(p => p)]);
            }
            if (group.Count % 3 == 0 && group.Count >= 6)
            {
                var moreTriples = split.GetCard_sanzhang.Where(t => !t.Intersect(group).Any());
                plays.AddRange(moreTriples.Select(t => (List<int>)[.. group, .. t]));
            }
        }
        List<List<int>> legal = [.. plays.Where(p => reader.GetPokeType(p, -1) != PokerType.Error).Distinct(new SameCards())];
        return legal[random.Range(0, legal.Count)];
    }

    private sealed class SameCards : IEqualityComparer<List<int>>
    {
        public bool Equals(List<int>? x, List<int>? y) => x!.Order().SequenceEqual(y!.Order());

        public int GetHashCode(List<int> obj) => obj.Count;
    }
}
