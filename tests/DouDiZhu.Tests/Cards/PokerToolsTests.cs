/*
 * Pins the arithmetic between card ids, faces and labels, the two sort orders, the wild-face test
 * and the debug trace of a hand. Natural ids hold four cards a face from 3 to 2, then one id for
 * each joker, and wild ids 54 to 66 hold one id a face. The other card code relies on these
 * conversions agreeing with one another, so a change to one of them has to keep the round trips
 * here intact.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Tests.Cards;

public class PokerToolsTests
{
    /// <summary>
    /// Up to 51 the face is id / 4 + 3 in whole numbers, so 45 gives 11 + 3 = 14, the ace. A wild
    /// id is its face plus 51, so 64 gives 13.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "3")]
    [InlineData(3, 3, "3")]
    [InlineData(4, 4, "4")]
    [InlineData(10, 5, "5")]
    [InlineData(28, 10, "10")]
    [InlineData(45, 14, "A")]
    [InlineData(47, 14, "A")]
    [InlineData(48, 15, "2")]
    [InlineData(50, 15, "2")]
    [InlineData(51, 15, "2")]
    [InlineData(52, 16, "S")]
    [InlineData(53, 17, "B")]
    [InlineData(54, 3, "3")] // wild 3
    [InlineData(64, 13, "K")] // wild K
    [InlineData(66, 15, "2")] // wild 2
    public void Ids_give_their_face_and_label(int id, int face, string label)
    {
        Assert.Equal(face, PokerTools.IdToFaceValue(id));
        Assert.Equal(label, PokerTools.IdToFaceValueName(id));
    }

    /// <summary>
    /// Cards sort by face first, and a wild id stands above the natural cards of its own face: 54
    /// is a wild 3, so it comes before 1 but after the joker 53.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 53, 0, 47, 48, 52, 12 }, new[] { 53, 52, 48, 47, 12, 5, 0 })] // distinct natural cards
    [InlineData(new[] { 0, 63, 3, 12, 64 }, new[] { 64, 63, 12, 3, 0 })] // a wild K and a wild Q among their own faces
    [InlineData(new[] { 54, 1, 54, 53 }, new[] { 53, 54, 54, 1 })] // a wild id held twice
    [InlineData(new[] { 9 }, new[] { 9 })]
    public void Cards_sort_highest_first_and_back(int[] cards, int[] highestFirst)
    {
        // Both sorts work in place, so they run on a copy and leave the row's input as given.
        int[] sorted = [.. cards];
        PokerTools.SortHighestFirst(sorted);
        Assert.Equal(highestFirst, sorted);
        PokerTools.SortLowestFirst(sorted);
        Assert.Equal(highestFirst.Reverse(), sorted);
    }

    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(14, 44, 47)]
    [InlineData(15, 48, 51)]
    [InlineData(16, 52, 52)]
    [InlineData(17, 53, 53)]
    public void Faces_give_their_lowest_and_highest_ids(int face, int lowest, int highest)
    {
        Assert.Equal(lowest, PokerTools.FaceValueToId(face));
        Assert.Equal(highest, PokerTools.FaceValueToIdMess(face));
    }

    [Fact]
    public void A_wild_id_is_drawn_as_the_highest_natural_card_of_its_face()
    {
        // Only 3 to 2 have wild ids. Face 3 goes to wild id 54 and from there to natural id 3, the
        // highest of the 3s.
        for (int face = 3; face <= 15; face++)
        {
            Assert.Equal(PokerTools.FaceValueToIdMess(face), PokerTools.LZIDToPokerID(PokerTools.LZFaceValueToID(face)));
        }
    }

    [Theory]
    [InlineData(45, 14, true)]
    [InlineData(65, 14, true)] // the wild id of the A
    [InlineData(45, 13, false)]
    [InlineData(45, -1, false)] // no wild face fixed yet
    public void A_card_is_wild_when_its_face_is_the_wild_face(int id, int wildFace, bool expected) =>
        Assert.Equal(expected, PokerTools.IsLZPoker(id, wildFace));

    [Fact]
    public void The_hand_trace_writes_the_name_then_each_id_with_a_comma_only_when_enabled()
    {
        new GameContext().Enter();
        using var log = new DouDiZhu.Engine.Headless.LogCapture();
        // Written before the trace is switched on, so this call must leave nothing in the log.
        TestHand.ShowCard("off", [1]);
        TestHand.Enabled = true;
        TestHand.ShowCard("hand", [53, 0]);
        TestHand.ShowCard("empty", []);
        // Other messages may be captured too, so only the three possible trace texts are kept.
        // "off1," is among them so that a line written while disabled would fail the comparison.
        var lines = log.Messages.Select(m => m.Condition);
        Assert.Equal(["hand53,0,", "empty"], lines.Where(l => l is "hand53,0," or "empty" or "off1,"));
    }
}
