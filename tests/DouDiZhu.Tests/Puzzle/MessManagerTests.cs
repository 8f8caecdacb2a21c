/*
 * Checks the puzzle client alone, without seats or turn loop: what it sends, how it reads replies
 * and which callback it runs. A test sets a reply on the fake server, starts a request with
 * recording callbacks, steps frames until an outcome is recorded and then reads the client's
 * state. AwaitOutcome returns as soon as the outcome list holds anything, so a test that makes a
 * second request first clears the list or waits for a higher count.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Tests.Puzzle;

public sealed class MessManagerTests : IDisposable
{
    /// <summary>
    /// Two answer lines that part at the first move: one opens with 3 and 4 together, the other
    /// with a single 3 that the computer's 16 follows.
    /// </summary>
    private const string Lines = "[[[3,4],[],[14]],[[3],[16]]]";

    /// <summary>
    /// xUnit creates the class anew for each test and each theory row, so server, client and
    /// outcomes start fresh and Dispose ends them.
    /// </summary>
    private readonly MessClientWorld world = new();

    private MessManager Client => world.Client;

    private FakePuzzleServer Server => world.Server;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Signed_bodies_are_compact_in_the_servers_member_order_and_carry_the_body_token()
    {
        Server.Replies[MessManager.AiOutCardPath] = (200, """{"data":{"aiOutCard":{"[]":{"ai":[5]}}}}""");
        Server.Replies[MessManager.AwardPath] = (200, """{"data":{"rewards":[]}}""");
        Client.GetCurrentLevelAward(new MessLevelInfo { id = 4, level = 1 }, world.Record("award"), world.Record("fail"));
        Assert.True(world.AwaitOutcome());
        Client.difficultyId = 1;
        Client.stageId = 3;
        Client.aiOutCardKey = "n\"1";
        Client.GetAiOutCardPokerPlan(world.Record("reply"), world.Record("fail"));
        Assert.True(world.Headless.StepUntil(() => world.Outcomes.Count == 2, MessClientWorld.Patience));

        Assert.Equal(["award", "reply"], world.Outcomes);
        // Tokens: md5 of each body followed by the test signing text, worked out with md5sum.
        Assert.Equal(
            [
                (MessManager.AwardPath, """{"difficultyId":2,"stageId":5,"isApp":true}""", "daaeb1f4e578884be1455d8c3398882e", "application/json"),
                (MessManager.AiOutCardPath, """{"difficultyId":1,"stageId":3,"aiOutCardId":"n\u00221","isApp":true}""", "f14e3bbdf45735eeb31ddc00b9d8904c", "application/json"),
            ],
            Server.Requests.Select(r => (r.Path, r.Body, r.Token, r.ContentType)));
    }

    /// <summary>
    /// The reply lists the counts as 3, 1, 2 and the client must sort them by key to get 30, 12, 7.
    /// This request carries neither body nor token. The failure that follows must empty the list
    /// rather than keep the earlier counts.
    /// </summary>
    [Fact]
    public void Level_counts_are_read_in_difficulty_order_and_a_failure_leaves_an_empty_list()
    {
        Server.Replies[MessManager.LevelSwtichPath] = (200, """{"data":{"stageCounts":{"3":7,"1":30,"2":12}}}""");
        Client.GetLevelSwtich(world.Record("ok"), world.Record("fail"));
        Assert.True(world.AwaitOutcome());
        Assert.Equal([30, 12, 7], Client.LevelSwtich);
        Assert.Equal(("", null), (Server.Requests[0].Body, Server.Requests[0].Token));

        world.Outcomes.Clear();
        Server.Replies[MessManager.LevelSwtichPath] = (500, "");
        Client.GetLevelSwtich(world.Record("ok"), world.Record("fail"));
        Assert.True(world.AwaitOutcome());
        Assert.Equal(["fail"], world.Outcomes);
        Assert.Empty(Client.LevelSwtich!);
    }

    /// <summary>
    /// Offline, the level counts fail inside the call, before any frame is stepped. The reply
    /// request fails only after five seconds: at 4.9 there is still one outcome, at 5.1 there are
    /// two, and nothing has reached the server.
    /// </summary>
    [Fact]
    public void Without_network_requests_fail_at_once_and_the_reply_request_after_five_seconds()
    {
        world.IsOnline = false;
        Client.GetLevelSwtich(world.Record("ok"), world.Record("counts failed"));
        Assert.Equal(["counts failed"], world.Outcomes);

        Client.GetAiOutCardPokerPlan(world.Record("ok"), world.Record("reply failed"));
        world.Headless.Advance(4.9f);
        Assert.Single(world.Outcomes);
        world.Headless.Advance(0.2f);
        Assert.Equal(["counts failed", "reply failed"], world.Outcomes);
        Assert.Empty(Server.Requests);
    }

    /// <summary>
    /// The gold count 99999 is cut to the configured 500 and the negative count leaves no number
    /// below zero. The hint number keeps the 2 it had, as no entry of this reply changes it, and
    /// the type 9 entry does not fail the request.
    /// </summary>
    [Fact]
    public void Rewards_are_written_into_the_record_and_clamped_to_the_configured_maxima()
    {
        var info = new MessLevelInfo { awardHintNum = 2 };
        Server.Replies[MessManager.AwardPath] = (200, """{"data":{"rewards":[{"type":1,"count":99999},{"type":3,"count":-4},{"type":9,"count":1}]}}""");

        Client.GetCurrentLevelAward(info, world.Record("ok"), world.Record("fail"));

        Assert.True(world.AwaitOutcome());
        Assert.Equal(["ok"], world.Outcomes);
        Assert.Equal((500, 2, 0), (info.awardGoldNum, info.awardHintNum, info.awardStrengthNum));
    }

    /// <summary>
    /// Copies of a card are numbered downwards across both hands, so no id is dealt twice: the
    /// user's two 16s become 51 and 50, the computer's 16 becomes 49. The root node is stored
    /// twice, once as the moving pointer and once as the value a cancel returns to.
    /// </summary>
    [Fact]
    public void A_level_configuration_gives_the_hands_as_card_ids_and_the_root_node()
    {
        Server.Replies[MessManager.StageConfigPath] = (200, MessClientWorld.StageReply("[16,16,3]", "[16,4]", Lines, "r00t"));

        Client.GetMessSendPoker(0, 0, world.Record("ok"), world.Record("fail"));

        Assert.True(world.AwaitOutcome());
        Assert.Equal(["ok"], world.Outcomes);
        Assert.Equal([51, 50, 3], Client.PlayerHandPokerList);
        Assert.Equal([49, 7], Client.AiHandPokerList);
        Assert.Equal(("r00t", "r00t"), (Client.aiOutCardKey, Client.initialAiOutCardKey));
        Assert.Equal(2, Client.rightOutCardOrder.Length);
    }

    /// <summary>
    /// Each row is meant to break one rule. The 21 cards, for example, are five values four times
    /// each plus a 10, so no value is over its four copies and only the hand's size is wrong.
    /// </summary>
    public static TheoryData<string, string> UnplayableStages => new()
    {
        { MessClientWorld.StageReply("[]", "[4]", Lines), "an empty hand" },
        { MessClientWorld.StageReply("[" + string.Join(",", Enumerable.Repeat(5, 4).Concat(Enumerable.Repeat(6, 4)).Concat(Enumerable.Repeat(7, 4)).Concat(Enumerable.Repeat(8, 4)).Concat(Enumerable.Repeat(9, 4)).Append(10)) + "]", "[4]", Lines), "21 cards" },
        { MessClientWorld.StageReply("[9,9,9]", "[9,9]", Lines), "five nines over both hands" },
        { MessClientWorld.StageReply("[18]", "[18]", Lines), "the big joker twice" },
        { MessClientWorld.StageReply("[2]", "[4]", Lines), "a value below the three" },
        { MessClientWorld.StageReply("[3]", "[4]", Lines, root: ""), "no root node" },
        { MessClientWorld.StageReply("[3]", "[4]", "[[[3,99]]]"), "an answer step that is no card" },
        { """{"data":{"stageConfig":{"correctCardsOrders":"bm90IGNpcGhlcg==","playerHandCards":[3],"aiHandCards":[4],"rootAiOutCardId":"r"}}}""", "answers that do not decipher" },
        { """{"data":{"stageConfig":{"playerHandCards":[3],"aiHandCards":[4]}}}""", "missing members" },
        { "<html>", "no JSON" },
    };

    [Theory]
    [MemberData(nameof(UnplayableStages))]
    public void A_level_the_game_cannot_play_is_a_failed_request_with_both_hands_emptied(string reply, string fault)
    {
        // A good level is loaded first, so that both hands hold cards and the failing request has
        // something to empty.
        Server.Replies[MessManager.StageConfigPath] = (200, MessClientWorld.StageReply("[16,16,3]", "[16,4]", Lines));
        Client.GetMessSendPoker(0, 0, world.Record("ok"), world.Record("fail"));
        Assert.True(world.AwaitOutcome());
        world.Outcomes.Clear();
        Server.Replies[MessManager.StageConfigPath] = (200, reply);

        Client.GetMessSendPoker(0, 0, world.Record("ok"), world.Record("fail"));

        Assert.True(world.AwaitOutcome(), fault);
        Assert.Equal(["fail"], world.Outcomes);
        Assert.Empty(Client.PlayerHandPokerList);
        Assert.Empty(Client.AiHandPokerList);
    }

    /// <summary>
    /// In the second row ids 47 and 3 are looked up as ascending values, so "[3,14]" matches and
    /// the earlier "[14,3]" does not; its 15 becomes id 51, just as a 16 does. The third row leaves
    /// out "sub" and "playerPass", which gives an empty next node and false.
    /// </summary>
    public static TheoryData<int[], string, int[], string, bool> LookupCases => new()
    {
        // the user's play (ids), node, expected reply ids, next node, must-pass
        { [], """{"[5]":{"ai":[6]},"[]":{"ai":[16,16],"sub":"n2","playerPass":true}}""", [51, 50], "n2", true },
        { [47, 3], """{"[14,3]":{"ai":[]},"[3,14]":{"ai":[15],"sub":"n3"}}""", [51], "n3", false },
        { [3], """{"[3]":{"ai":[]}}""", [], "", false },
    };

    [Theory]
    [MemberData(nameof(LookupCases))]
    public void The_reply_is_the_node_entry_equal_to_the_users_play_a_pass_being_the_empty_array(int[] play, string node, int[] reply, string next, bool mustPass)
    {
        Server.Replies[MessManager.AiOutCardPath] = (200, """{"data":{"aiOutCard":""" + node + "}}");
        // The flag starts as the opposite of the expected value, so it is right only if the reply
        // has set it, also when the entry has no "playerPass".
        Client.playerPass = !mustPass;
        Client.SetPlayerOutCardList([.. play]);

        Client.GetAiOutCardPokerPlan(world.Record("ok"), world.Record("fail"), world.Record("off script"));

        Assert.True(world.AwaitOutcome());
        Assert.Equal(["ok"], world.Outcomes);
        Assert.Equal(reply, Client.NextAiCardList);
        Assert.Equal((next, mustPass), (Client.aiOutCardKey, Client.playerPass));
    }

    /// <summary>
    /// Only a well-formed node that lacks the play counts as off script. An entry without "ai", a
    /// flag that is text, a key that is no array and a card value of 2 are failures. In each case
    /// the node pointer stays put, so the same node can be asked again.
    /// </summary>
    [Theory]
    [InlineData("""{"[4]":{"ai":[5]}}""", "off script")]
    [InlineData("""{"[3]":{"sub":"x"}}""", "fail")]
    [InlineData("""{"[3]":{"ai":[5],"playerPass":"yes"}}""", "fail")]
    [InlineData("""{"three":{"ai":[5]}}""", "fail")]
    [InlineData("""{"[3]":{"ai":[2]}}""", "fail")]
    public void A_node_without_the_users_play_is_off_script_and_a_malformed_entry_a_failure(string node, string outcome)
    {
        Server.Replies[MessManager.AiOutCardPath] = (200, """{"data":{"aiOutCard":""" + node + "}}");
        Client.aiOutCardKey = "kept";
        Client.SetPlayerOutCardList([3]);

        Client.GetAiOutCardPokerPlan(world.Record("ok"), world.Record("fail"), world.Record("off script"));

        Assert.True(world.AwaitOutcome());
        Assert.Equal([outcome], world.Outcomes);
        Assert.Equal("kept", Client.aiOutCardKey);
    }

    /// <summary>
    /// The reply would move the pointer to "deeper" and set the pass flag. The cancel comes first,
    /// so the pointer returns from "elsewhere" to the level's root and the flag is false.
    /// </summary>
    [Fact]
    public void A_cancel_returns_to_the_root_and_no_callback_of_a_pending_request_runs()
    {
        Server.Replies[MessManager.StageConfigPath] = (200, MessClientWorld.StageReply("[3]", "[4]", Lines, "root"));
        Client.GetMessSendPoker(0, 0, world.Record("ok"), world.Record("fail"));
        Assert.True(world.AwaitOutcome());
        Server.Replies[MessManager.AiOutCardPath] = (200, """{"data":{"aiOutCard":{"[]":{"ai":[5],"sub":"deeper","playerPass":true}}}}""");
        Client.aiOutCardKey = "elsewhere";
        Client.GetAiOutCardPokerPlan(world.Record("stale reply"), world.Record("stale failure"));

        Client.CancelAllIEnumerator();
        // Waits for the level and reply requests to show at the server, then runs another second
        // of frames in which a late callback would surface.
        world.Headless.StepUntil(() => Server.Requests.Count == 2, MessClientWorld.Patience);
        world.Headless.Advance(1f);

        Assert.Equal(["ok"], world.Outcomes);
        Assert.Equal(("root", false), (Client.aiOutCardKey, Client.playerPass));
    }

    /// <summary>
    /// An empty hint with true means that passing is the next step; false means there is no hint.
    /// Order within a move does not count, so 7, 3 matches 3, 4. A lone 3 leads to the second line,
    /// which is used up after 51, and 11 begins neither line.
    /// </summary>
    public static TheoryData<int[][], bool, int[]> HintCases => new()
    {
        // moves so far as card ids, whether a hint exists, the hint
        { [], true, [3, 7] },
        { [[3, 7]], true, [] },
        { [[7, 3], []], true, [47] },
        { [[3]], true, [51] },
        { [[3], [51]], false, [] },
        { [[11]], false, [] },
    };

    [Theory]
    [MemberData(nameof(HintCases))]
    public void The_hint_is_the_next_step_of_the_first_answer_line_that_begins_with_the_moves(int[][] moves, bool canHint, int[] hint)
    {
        Server.Replies[MessManager.StageConfigPath] = (200, MessClientWorld.StageReply("[3,4,14]", "[16]", Lines));
        Client.GetMessSendPoker(0, 0, world.Record("ok"), world.Record("fail"));
        Assert.True(world.AwaitOutcome());
        var history = moves.Select(m => m.ToList()).ToList();

        Client.IsPlayerHint(history, out var isCanHint, out var hintPokerID);

        Assert.Equal(canHint, isCanHint);
        Assert.Equal(hint, hintPokerID);
        // The history must come back unchanged, including the order inside each move, because a
        // caller may hand in the table's own list of moves.
        Assert.Equal(moves, history.Select(m => m.ToArray()));
    }
}
