/*
 * Plays whole puzzle levels and checks the moves on the table, the cards left and the pop-ups. A
 * test builds a MessGameWorld from a level reply and a node script, calls Start, then alternates
 * RunUntilUserTurnOrEnd with UserPlays, since the turn loop must come round to the user before a
 * move can be made. Moves go in as server values and are read back as card ids: the two threes are
 * ids 3 and 2, the ace is 47.
 */
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>
/// Whole puzzle games over the real client, seats and turn loop. The level: the user holds 3, 3, A and leads; the
/// computer holds a 2 and a 5. The pair of threes wins (the computer cannot answer a pair); the ace first loses.
/// </summary>
public sealed class MessGameTests
{
    /// <summary>
    /// One answer line whose steps alternate between user and computer: the pair of threes, a pass
    /// written as an empty array, then the ace.
    /// </summary>
    private const string Lines = "[[[3,3],[],[14]]]";

    private static readonly string Level = MessClientWorld.StageReply("[3,3,14]", "[16,5]", Lines, "root");

    /// <summary>
    /// Maps node ids to their replies. Node n2 answers a user's pass with the 5, the computer's
    /// last card once its 2 is gone. The n1 named by Root has no entry, because the ace ends that
    /// game before the computer is asked again.
    /// </summary>
    private static Dictionary<string, string> Script(string root) => new()
    {
        ["root"] = root,
        ["n2"] = """{"[]":{"ai":[5]}}""",
    };

    /// <summary>
    /// Keys are the user's play in server values; "ai" is the computer's answer, empty for a pass,
    /// and "sub" names the node to ask after the next play.
    /// </summary>
    private const string Root = """{"[3,3]":{"ai":[],"sub":"n1"},"[14]":{"ai":[16],"sub":"n2","playerPass":true}}""";

    [Fact]
    public void Following_the_answer_line_wins_the_level()
    {
        using var world = new MessGameWorld(Level, Script(Root));
        world.Start();

        world.RunUntilUserTurnOrEnd();
        world.UserPlays(3, 3);
        world.RunUntilUserTurnOrEnd();
        // The hint is read before the ace is played: the moves so far, the pair and a pass, match
        // the answer line's first two steps, so its third step, 14, comes back as id 47.
        world.Client.Client.IsPlayerHint(world.Info.gameTable.messDisCardInfo, out var canHint, out var hint);
        world.UserPlays(14);
        world.RunUntilUserTurnOrEnd();

        Assert.True(world.IsOver);
        Assert.Empty(world.Info.playerInfos[0].tilesHand);
        Assert.Equal(2, world.Info.playerInfos[1].tilesHand.Count);
        Assert.Equal([[3, 2], [], [47]], world.Info.gameTable.messDisCardInfo);
        Assert.True(canHint);
        Assert.Equal([47], hint);
    }

    [Fact]
    public void A_wrong_move_is_answered_by_the_service_and_the_level_is_lost()
    {
        using var world = new MessGameWorld(Level, Script(Root));
        world.Start();

        world.RunUntilUserTurnOrEnd();
        world.UserPlays(14);
        // The service says the user cannot beat the 2, and the pair left is one combination: the seat passes itself.
        world.RunUntilUserTurnOrEnd();

        Assert.True(world.IsOver);
        Assert.Empty(world.Info.playerInfos[1].tilesHand);
        // The computer's 2 (server 16) is its own id 51 and its 5 is id 11.
        Assert.Equal([[47], [51], [], [11]], world.Info.gameTable.messDisCardInfo);
        Assert.Equal([[51], [11]], world.AiView.Shown);
    }

    /// <summary>
    /// The cancel comes while the computer's reply is outstanding, so that reply must neither reach
    /// the table nor open a pop-up.
    /// </summary>
    [Fact]
    public void A_reply_still_pending_when_the_game_is_given_up_is_never_played()
    {
        using var world = new MessGameWorld(Level, Script(Root));
        world.Start();
        world.RunUntilUserTurnOrEnd();
        world.UserPlays(14);

        world.Client.Client.CancelAllIEnumerator();
        world.IsPlaying = false;
        world.Client.Headless.StepUntil(() => world.Client.Server.Requests.Count(r => r.Path == MessManager.AiOutCardPath) == 1, MessClientWorld.Patience);
        // The playing flag goes up again before the frames run, so the cancel alone has to keep
        // the old reply out, as it must when another game has started.
        world.IsPlaying = true;
        for (var frame = 0; frame < 300; frame++)
        {
            world.Client.Headless.Step();
            world.Turns.UpdateState();
        }

        Assert.Equal([[47]], world.Info.gameTable.messDisCardInfo);
        Assert.Empty(world.AiView.Shown);
        Assert.Empty(world.PopUps);
    }

    /// <summary>
    /// Each row breaks the script in another way. The computer does hold the 5 of the first row,
    /// but a single does not answer a pair; both its cards must still be in hand afterwards.
    /// </summary>
    [Theory]
    [InlineData("""{"[3,3]":{"ai":[5],"sub":"n1"}}""", "a single that cannot beat the pair")]
    [InlineData("""{"[3,3]":{"ai":[18,17],"sub":"n1"}}""", "jokers the computer does not hold")]
    [InlineData("""{"[14]":{"ai":[16]}}""", "no entry for the user's pair")]
    public void A_reply_off_the_levels_script_offers_the_free_restart_instead_of_waiting(string root, string fault)
    {
        using var world = new MessGameWorld(Level, Script(root));
        world.Start();
        world.RunUntilUserTurnOrEnd();

        world.UserPlays(3, 3);
        world.RunUntilUserTurnOrEnd();

        Assert.True(world.PopUps.SequenceEqual(["UIMessHintFreeAgain"]), fault);
        Assert.Equal(2, world.Info.playerInfos[1].tilesHand.Count);
    }

    /// <summary>
    /// The script is empty, so the request for the root node fails; that is a network pop-up, not
    /// the free restart of a reply that is off the script.
    /// </summary>
    [Fact]
    public void A_failed_reply_request_opens_the_network_pop_up()
    {
        using var world = new MessGameWorld(Level, new Dictionary<string, string>());
        world.Start();
        world.RunUntilUserTurnOrEnd();

        world.UserPlays(3, 3);
        world.RunUntilUserTurnOrEnd();

        Assert.Equal(["UIMessHintNoNet"], world.PopUps);
    }

    /// <summary>
    /// A live retry sends a second request, which fails too and opens a second pop-up. After a
    /// cancel no second pop-up is due, so the wait simply runs out after half a second and the
    /// count stays at one.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_network_pop_ups_retry_asks_again_only_for_the_game_that_failed(bool givenUpSince, int replyRequests)
    {
        using var world = new MessGameWorld(Level, new Dictionary<string, string>());
        world.Start();
        world.RunUntilUserTurnOrEnd();
        world.UserPlays(3, 3);
        world.RunUntilUserTurnOrEnd();
        if (givenUpSince)
        {
            // Given up and another game begun: the playing flag is up again, but the retry belongs to the old game.
            world.Client.Client.CancelAllIEnumerator();
        }

        world.Retry!();
        world.Client.Headless.StepUntil(() => world.PopUps.Count == 2, TimeSpan.FromSeconds(givenUpSince ? 0.5 : 10));

        Assert.Equal(replyRequests, world.Client.Server.Requests.Count(r => r.Path == MessManager.AiOutCardPath));
    }

    [Fact]
    public void The_user_cannot_play_cards_that_do_not_beat_the_table_or_pass_on_a_lead()
    {
        using var world = new MessGameWorld(Level, Script("""{"[14]":{"ai":[16],"sub":"n2"}}"""));
        world.Start();
        world.RunUntilUserTurnOrEnd();

        // A refused move leaves the turn with the user: the lead cannot be passed, 3 with an ace
        // is no combination and id 53 is not in the hand, yet the ace can still be played.
        Assert.False(world.User.TryPass());
        Assert.False(world.User.TryPlay([3, 47]));
        Assert.False(world.User.TryPlay([53]));
        world.UserPlays(14);
        world.RunUntilUserTurnOrEnd();
        Assert.False(world.User.TryPlay([3]));
        Assert.True(world.User.TryPass());
    }

    /// <summary>
    /// The 3 and 4 left over are two separate cards, so the seat does not pass by itself as it does
    /// with the pair. TryPlay returns true, but an empty move is recorded and both cards stay in
    /// hand.
    /// </summary>
    [Fact]
    public void When_the_service_says_the_user_cannot_beat_the_play_the_play_button_passes()
    {
        using var world = new MessGameWorld(MessClientWorld.StageReply("[3,4,14]", "[16,5]", "[[[14],[16],[],[5]]]", "root"),
            Script("""{"[14]":{"ai":[16],"sub":"n2","playerPass":true}}"""));
        world.Start();
        world.RunUntilUserTurnOrEnd();
        world.UserPlays(14);
        world.RunUntilUserTurnOrEnd();

        Assert.True(world.User.TryPlay([3]));

        Assert.Equal([[47], [51], []], world.Info.gameTable.messDisCardInfo);
        Assert.Equal(2, world.Info.playerInfos[0].tilesHand.Count);
    }
}
