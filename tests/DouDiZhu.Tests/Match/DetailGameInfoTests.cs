/*
 * Checks the compact text record of a match: its JSON form, and the question whether a seat's last
 * pass still shows on the table. Setters append seat entries closed by semicolons, and
 * IsPassOnTable reads the turns back from the play text, so both depend on the same format.
 */
using System.Text.Json;
using DouDiZhu.Challenge;
using DouDiZhu.Match.LZ;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Match;

public class DetailGameInfoTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    [Fact]
    public void A_new_record_has_seven_members_with_only_the_seat_kinds_set()
    {
        Assert.Equal(
            """{"t":"","u":"0;1;1;","card":"","score":"","mul":"","l":"","play":""}""",
            JsonSerializer.Serialize(new DetailGameInfo(), Fields));
    }

    [Fact]
    public void A_known_match_gives_its_golden_record()
    {
        var record = new DetailGameInfo();
        record.SetGameModel(new LZMode());
        PlayerInfo[] seats =
        [
            new() { tilesHand = [53, 52, 28, 56] },
            new() { tilesHand = [0, 47] },
            new() { tilesHand = [48] },
        ];
        // Ids become one letter each: 53 and 52 give B and S, 28 gives T, and 33, 37, 41 give JQK
        // as the closing landlord entry. A null play and an empty one are both written as 0, a
        // pass.
        record.SetPlayerCard(seats, [33, 37, 41]);
        record.SetPlayerScore(0, 3);
        record.SetPlayerScore(1, 0);
        record.SetPlayerScore(2, 0);
        record.SetPlayerLZPoker(5);
        record.SetPlayerLZPoker(10);
        record.SetPlayerMul(true);
        record.SetPlayerPlay(0, [8, 56]);
        record.SetPlayerPlay(1, null);
        record.SetPlayerPlay(2, []);
        record.SetGameModel(new BreakThroughMode());

        Assert.Equal(
            """{"t":"4","u":"0;1;1;","card":"BST5;3A;2;JQK;","score":"0,3;1,0;2,0;","mul":"1;0;0;","l":"5,T,","play":"0,55;1,0;2,0;"}""",
            JsonSerializer.Serialize(record, Fields));
    }

    /// <summary>
    /// Two passes in a row end a round, so in "0,3;1,0;2,0;0,5;" the 5 is a new lead and removes
    /// both passes. After a single pass, the play "2,4" continues the round and seat 1's pass
    /// stays.
    /// </summary>
    [Theory]
    // record of turns, seat -> its pass still on the table
    [InlineData("0,3;1,0;", 1, true)] // the last turn
    [InlineData("0,3;1,0;2,4;", 1, true)] // followed by a beating play
    [InlineData("0,3;1,0;2,0;", 1, true)] // followed by a second pass
    [InlineData("0,3;1,0;2,0;", 2, true)]
    [InlineData("0,3;1,0;2,0;0,5;", 2, false)] // a new lead cleared the table
    [InlineData("0,3;1,0;2,0;0,5;", 1, false)]
    [InlineData("0,3;1,4;", 1, false)] // a play, not a pass
    [InlineData("", 0, false)]
    public void A_pass_stays_on_the_table_until_a_new_lead_or_the_seats_next_turn(string play, int seat, bool onTable) =>
        Assert.Equal(onTable, new DetailGameInfo { play = play }.IsPassOnTable(seat));
}
