/*
 * Builds pair runs from raised cards and finds plays inside a swept range. GetShuangShunPoker
 * looks in the whole hand for a run that covers the raised faces, then cuts it to the last play's
 * size in FollowPairRun or to the smallest fitting range in LeadPairRun. SlideHintPoker instead
 * gives only the swept cards to the search that follows or leads.
 */
using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryUserPlayer
{
    /// <summary>A pair run through the raised cards, the raised cards' own ids kept.</summary>
    public override List<int> GetShuangShunPoker(List<int> pokers)
    {
        List<int> raised = Sorted(pokers);
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(Hand, PokerType.ShuangShun, true);
        List<List<int>> runs = CloneList(a.GetCard_shuangshun);
        var faces = raised.Select(Face).ToHashSet();
        // Counts the run's cards whose face is raised: raised 7 and 8 against 77 88 99 count 4
        // where 2 are needed.
        List<int>? containing = runs.FirstOrDefault(r => r.Count(id => faces.Contains(Face(id))) >= raised.Count);
        return Following ? FollowPairRun(raised, containing) : LeadPairRun(raised, containing);
    }

    private List<int> FollowPairRun(List<int> raised, List<int>? run)
    {
        if (raised.Count < 2)
        {
            return new List<int>();
        }
        List<int> last = gameTable.disCardsInfo.disCards;
        int a = GetPokeTypeValue(new List<int>(last), PokerType.ShuangShun);
        int size = last.Count;
        int l = size / 2;
        int b = Face(raised[0]);
        int c = Face(raised[1]);
        // A window of l pairs from face c ends at c + l - 1, which must be above a, and both
        // raised faces must fit in it. With a = 7, l = 3 and raised 8 and 6, the top is 8 and the
        // gap 2, so it passes.
        if (!(a < c + l - 1 && b - c < l) || run == null || GetPokeTypeValue(run, PokerType.ShuangShun) <= a)
        {
            return new List<int>();
        }
        if (run.Count <= size)
        {
            return run.Count == size ? run : new List<int>();
        }
        // Takes the window upward from the lower raised face: 55 66 77 88 99 with c = 6 and size 6
        // gives 66 77 88.
        var window = run.AsEnumerable().Reverse().Where(id => Face(id) >= c).Take(size).ToList();
        return window.Count == size ? window : new List<int>();
    }

    private static List<int> LeadPairRun(List<int> raised, List<int>? run)
    {
        if (raised.Count < 3 || run == null)
        {
            return new List<int>();
        }
        int a = Face(raised[0]);
        int b = Face(raised[1]);
        int c = Face(raised[2]);
        // True for 8 8 7 or 8 7 7, false for 8 8 8 or 9 8 7.
        bool onePairAndOne = (a == b) != (b == c);
        if (!onePairAndOne)
        {
            return new List<int>();
        }
        List<int> answer;
        if (run.Count == 6)
        {
            answer = new List<int>(run);
        }
        else
        {
            (int from, int to) = a - c >= 2 ? (c, a) : run.Any(id => Face(id) < c) ? (c - 1, a) : (c, a + 1);
            // Adjacent faces need a third pair, taken below if the run has one, else above: 8 8 7
            // gives 6 to 8, or 7 to 9. A wider gap such as 9 9 6 gives 6 to 9.
            answer = run.Where(id => Face(id) >= from && Face(id) <= to).ToList();
        }
        if (raised.All(answer.Contains))
        {
            return answer;
        }
        foreach (int id in raised.Where(id => !answer.Contains(id)))
        {
            // The run may hold another card of the same face; it is exchanged for the raised one
            // unless it is raised too.
            int swap = answer.FindIndex(x => Face(x) == Face(id) && !raised.Contains(x));
            if (swap >= 0)
            {
                answer[swap] = id;
            }
        }
        return Sorted(answer);
    }

    /// <summary>The best play within the swept cards: one that beats the last play, or a lead.</summary>
    public override List<int> SlideHintPoker(List<int> arg)
    {
        if (arg.Count == 0)
        {
            Debuger.Log("slide none card");
            return new List<int>();
        }
        if (Debuger.EnableLog)
        {
            var line = new StringBuilder("slide selcet cards:");
            arg.ForEach(id => line.Append(id).Append(','));
            Debuger.Log(line.ToString());
        }
        // Copies are passed on, so the caller's list of swept cards keeps its content and order.
        List<int> result = Following
            ? FindBigThanCardSimple2(gameTable.disCardsInfo, new List<int>(arg))
            : OutCardByItsself(new List<int>(arg));
        SortDescending(result);
        return result;
    }
}
