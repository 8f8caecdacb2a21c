/*
 * Draws seeded random selections with up to four wild cards and checks what the analyser's reading
 * searches return for them. Each round first asks every search for free readings, then, where the
 * size allows, builds a last play of the same size and asks only for readings above it. Check runs
 * one search on a new analyser and tests each reading in turn: its cards against the selection,
 * its face counts, its recognised type and, with a last play, the rule's verdict. The fixed seed
 * makes a failing round repeatable.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZAnalyzePokerReadingPropertyTests
{
    private const int Rounds = 1500;

    private readonly LZPokerRule rule = new();

    /// <summary>A last play of natural cards: faces from low to high, each the given number of times.</summary>
    private static List<int> NaturalRun(int low, int high, int perFace)
    {
        var cards = new List<int>();
        // Going down from the high face puts the strongest cards first; a low above the high gives
        // an empty list.
        for (int face = high; face >= low; face--)
        {
            for (int suit = 0; suit < perFace; suit++)
            {
                // Each face owns four consecutive ids from face 3 at 0, so the 9s are 24 to 27 and
                // the aces 44 to 47. A perFace above 4 would run into the next face.
                cards.Add(4 * (face - 3) + suit);
            }
        }
        return cards;
    }

    /// <summary>
    /// The searches differ in their parameters, so each lambda captures its own length and value to
    /// beat and leaves only the analyser and the output list to Check.
    /// </summary>
    private delegate List<List<int>> Enumeration(LZAnalyzePoker analyzer, List<int> values);

    [Fact]
    public void Every_reading_uses_the_selection_names_real_faces_reads_as_claimed_and_beats_the_last_play()
    {
        var random = new SeededRandom(20261227);
        for (int round = 0; round < Rounds; round++)
        {
            // Half the rounds draw the sizes that most combinations take.
            int drawn = random.Range(0, 2) == 0 ? random.Range(1, 21) : random.Range(4, 13);
            List<int> selection = WildDeal.Hand(random, drawn, random.Range(0, 5));
            int size = selection.Count;
            // The upper bound is excluded, so the top face runs from 3 to the ace at 14 and a run
            // built on it never holds a 2.
            int top = random.Range(3, 15);

            // Length 0 and value 0 ask for readings of any strength, as for a lead, so these calls
            // run for every size, including sizes that can give no reading.
            Check(selection, (a, v) => a.GetAllStraight(0, v, 0), null, PokerType.DanShun);
            Check(selection, (a, v) => a.GetAllDoubleStraight(0, v, 0), null, PokerType.ShuangShun);
            Check(selection, (a, v) => a.GetAllThreeStraight(0, v, 0, PokerType.SanShun), null, PokerType.SanShun);
            Check(selection, (a, v) => a.GetAllFeijiFull(0, v), null, PokerType.FeiJi, PokerType.FeiJiChiBang);
            Check(selection, (a, v) => a.GetAllBoom(0, v, 0), null, PokerType.ZhaDan, PokerType.SiDaiEr,
                PokerType.SiDaiDui);
            Check(selection, (a, v) => a.GetAllSanZhang(v, 0), null, PokerType.SanZhang, PokerType.SanDaiYi,
                PokerType.SanDaiEr);

            // The last condition keeps the low face at 3 or above: five cards need a top of at
            // least 7, which gives 3 to 7. A lower top would produce negative ids. The pair and
            // triple runs below apply the same bound to their number of faces.
            if (size is >= 5 and <= 12 && top >= size + 2)
            {
                var last = new DisCardsInfo { disCards = NaturalRun(top - size + 1, top, 1), disCardPokerType = PokerType.DanShun };
                Check(selection, (a, v) => a.GetAllStraight(size, v, top), last, PokerType.DanShun);
            }
            if (size is >= 6 && size % 2 == 0 && top >= size / 2 + 2)
            {
                var last = new DisCardsInfo { disCards = NaturalRun(top - size / 2 + 1, top, 2), disCardPokerType = PokerType.ShuangShun };
                Check(selection, (a, v) => a.GetAllDoubleStraight(size, v, top), last, PokerType.ShuangShun);
            }
            if (size is >= 6 && size % 3 == 0 && top >= size / 3 + 2)
            {
                var last = new DisCardsInfo { disCards = NaturalRun(top - size / 3 + 1, top, 3), disCardPokerType = PokerType.SanShun };
                Check(selection, (a, v) => a.GetAllThreeStraight(size, v, top, PokerType.SanShun), last, PokerType.SanShun);
            }
            if (size is >= 3 and <= 5)
            {
                // The triple of the top face with a 3 as its single or two 3s as its pair; top is above 3 here.
                List<int> cards = NaturalRun(top, top, 3);
                // For size 3 this asks for zero copies and adds nothing, leaving the bare triple.
                cards.AddRange(NaturalRun(3, 3, size - 3));
                PokerType type = size switch { 3 => PokerType.SanZhang, 4 => PokerType.SanDaiYi, _ => PokerType.SanDaiEr };
                var last = new DisCardsInfo { disCards = cards, disCardPokerType = type };
                // With a top of 3 the kicker would repeat ids of the triple, so no last play is
                // passed and the readings are checked only for cards, faces and type.
                Check(selection, (a, v) => a.GetAllSanZhang(v, top), top > 3 ? last : null, type);
            }
            if (size == 4)
            {
                // A bomb of three natural cards and a wild card, valued by its face.
                List<int> bomb = NaturalRun(top, top, 3);
                bomb.Insert(0, 66);
                // The wild id 66 does not show the bomb's face, so afterSwitchValues carries it.
                var last = new DisCardsInfo { disCards = bomb, disCardPokerType = PokerType.ZhaDan, afterSwitchValues = top };
                Check(selection, (a, v) => a.GetAllBoom(4, v, top), last, PokerType.ZhaDan);
            }
        }
    }

    private void Check(List<int> selection, Enumeration enumerate, DisCardsInfo? last, params PokerType[] claimed)
    {
        // A new analyser for each call keeps state of one search from reaching the next.
        var analyzer = new LZAnalyzePoker();
        analyzer.SetPokerForAll(selection);
        var values = new List<int>();
        List<List<int>> readings = enumerate(analyzer, values);
        // The search fills values alongside its readings, one value for each reading, so unequal
        // counts would break the pairing by index.
        Assert.Equal(readings.Count, values.Count);
        string context = string.Join(",", selection);
        foreach (List<int> reading in readings)
        {
            string what = $"{string.Join(",", reading)} of {context}";
            Assert.True(SameCards(selection, reading), "cards of " + what);
            Assert.True(RealFaces(reading), "faces of " + what);
            // A resolved set whose wild cards stand for a face it lacks also reads as a bomb; anything else is the claimed kind.
            PokerType type = analyzer.GetPokeType(reading, (int)(last?.disCardPokerType ?? PokerType.None));
            Assert.True(claimed.Contains(type) || type == PokerType.ZhaDan, $"{type} for {what}");
            if (last != null)
            {
                Assert.True(rule.IsGreaterThanLastPokers(reading, last), "beats: " + what);
            }
        }
    }

    /// <summary>The same natural cards and jokers, and as many wild cards.</summary>
    private static bool SameCards(List<int> selection, List<int> reading) =>
        reading.Count == selection.Count &&
        reading.Where(id => id <= 53).Order().SequenceEqual(selection.Where(id => id <= 53).Order()) &&
        reading.Count(id => id > 53) == selection.Count(id => id > 53);

    private static bool RealFaces(List<int> reading)
    {
        // Indexed by face value: 3 to 15 for the ranks up to the 2, then 16 and 17 for the two
        // jokers. A wild card counts under the face its id stands for.
        var perFace = new int[18];
        foreach (int id in reading)
        {
            // Tested before the lookup, so an id outside the range fails the reading instead of
            // reaching the face table.
            if (id is < 0 or > 66)
            {
                return false;
            }
            perFace[PokerTools.IdToFaceValue(id)]++;
        }
        // Four of a face is the limit even with wild cards, so a natural four plus a wild card
        // resolved to the same face is rejected.
        return perFace.Take(16).All(c => c <= 4) && perFace[16] <= 1 && perFace[17] <= 1;
    }
}
