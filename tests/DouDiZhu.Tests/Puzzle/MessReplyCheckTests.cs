using DouDiZhu.Cards;
using DouDiZhu.Puzzle.Match;

namespace DouDiZhu.Tests.Puzzle;

public class MessReplyCheckTests
{
    public static TheoryData<int[], int[], int[]?> MatchCases => new()
    {
        // the reply as top ids of its faces, the seat's hand, the seat's own cards (null: it does not hold them)
        { [51, 50], [49, 48, 3], [49, 48] },   // two 2s held below the user's
        { [3, 51], [51, 2, 1], [51, 2] },      // sorted highest first
        { [51, 50, 49], [49, 48], null },      // three 2s, two held
        { [53], [52, 51], null },              // the big joker, not held
        { [11], [7, 6, 5, 4], null },          // a 5, only 4s held: never walks into another face
        { [], [9], [] },                       // a pass
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void A_reply_maps_onto_the_seats_own_cards_of_its_faces_or_is_refused(int[] reply, int[] hand, int[]? expected) =>
        Assert.Equal(expected, MessReplyCheck.MatchToHand([.. reply], [.. hand])?.ToArray());

    public static TheoryData<int[], bool, int[], bool> PlayableCases => new()
    {
        // cards, leading, the table's last play, playable
        { [], true, [], false },            // an empty lead
        { [], false, [3], true },           // a pass while following
        { [7, 3], true, [], false },        // a 4 and a 3 are no combination
        { [7, 6], true, [], true },         // a pair of 4s leads
        { [11], false, [7], true },         // a 5 beats a 4
        { [3], false, [7], false },         // a 3 does not
        { [11, 10], false, [7], false },    // a pair does not answer a single
        { [3, 2, 1, 0], false, [51, 50], true },  // a bomb beats a pair
    };

    [Theory]
    [MemberData(nameof(PlayableCases))]
    public void A_move_is_playable_only_when_it_is_legal_here(int[] cards, bool isLead, int[] table, bool expected)
    {
        var rule = new OrdinaryPokerRule();
        var last = new DisCardsInfo();
        if (table.Length > 0)
        {
            last.disCards = [.. table];
            last.disCardPokerType = rule.GetCurrentCardType([.. table]);
        }

        Assert.Equal(expected, MessReplyCheck.IsPlayable([.. cards], isLead, rule, last));
    }
}
