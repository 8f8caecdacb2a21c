/*
 * Plays a match to a chosen point in a first game, leaves it through a host event, and compares it
 * with what a second game shows after booting on the copied data folder. The order matters: the
 * event fires first, the folder is copied next, and only then is the first game disposed.
 * ScriptedHuman plays seat 0 in both games. What must survive is read into locals beforehand,
 * because the first game is gone by the time of the comparison.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// A match left through the host's lifecycle (the window minimised, the focus lost, the game quit or its window
/// closed) is still there on the next start: the game is booted again on a copy of the data folder taken right after
/// the event, as if the process had been killed then, and entering the mode resumes the same NoShuffle match with its entry fee paid once.
/// </summary>
public sealed class MatchSnapshotKeeperTests : IDisposable
{
    /// <summary>
    /// The last digit also tells ScriptedHuman which mode to look up: '2' - '1' = 1, which is
    /// NoShuffle, so the path and the picked mode must agree.
    /// </summary>
    private const string Table = "Canvas/UIGame 2";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the cases do not share folders.
    /// </summary>
    private readonly KilledFolder folders = new();

    public enum Leave
    {
        Minimised,
        FocusLost,
        Quit,
    }

    [Theory]
    [InlineData(Leave.Minimised, GameSessionState.CallDZ)]
    [InlineData(Leave.FocusLost, GameSessionState.CallDZ)]
    [InlineData(Leave.Quit, GameSessionState.CallDZ)]
    [InlineData(Leave.Minimised, GameSessionState.Playing)]
    [InlineData(Leave.FocusLost, GameSessionState.Playing)]
    [InlineData(Leave.Quit, GameSessionState.Playing)]
    public void A_match_left_through_the_host_resumes_on_the_next_start_with_its_fee_kept(Leave leave, GameSessionState phase)
    {
        List<int> hand;
        int gold;
        using (var first = new BootedGame(seed: 3, dataFolder: folders.Folder))
        {
            first.BootToLobby();
            // Read before the mode is picked, so the drop in gold covers the entry fee wherever
            // between here and the phase it is taken.
            var goldBefore = first.Data.playerInfoData.PlayerGold;
            first.PickMode(GameModel.NoShuffle);
            var human = new ScriptedHuman(first, Table);
            human.Click("/Center/btn_Start");
            human.PlayUntil(() => Schedule(first).gameSessionState == phase, $"the match never reached {phase}");
            gold = first.Data.playerInfoData.PlayerGold;
            Assert.True(gold < goldBefore, "the entry fee was not taken");
            // The spread makes a list of its own, so later changes to the live hand cannot alter
            // the expected one.
            hand = [.. ((GameInfo)Schedule(first).gameInfo!).playerInfos[0].tilesHand];

            switch (leave)
            {
                case Leave.Minimised:
                    first.Host.Pause(true);
                    break;
                case Leave.FocusLost:
                    first.Host.Focus(false);
                    break;
                case Leave.Quit:
                    first.Host.Quit();
                    break;
            }
            // Copied while the first game is still alive, so nothing written during its disposal
            // can reach the next start.
            folders.Kill(first.Host);
        }

        // The seed differs from the first boot's, so a newly dealt match would not pass for the
        // resumed one by repeating its shuffle.
        using var next = new BootedGame(seed: 4, dataFolder: folders.NextStart);
        next.BootToLobby();
        Assert.Equal(gold, next.Data.playerInfoData.PlayerGold);
        next.PickMode(GameModel.NoShuffle);
        next.Headless.Step(2);

        var resumed = Schedule(next);
        Assert.True(resumed.isPlaying, $"{leave} in {phase}: the match did not resume");
        Assert.Equal(phase, resumed.gameSessionState);
        Assert.Equal(hand, ((GameInfo)resumed.gameInfo!).playerInfos[0].tilesHand);
        var again = new ScriptedHuman(next, Table);
        Assert.False(again.IsShown("/Center/btn_Start"), "the resumed table waits for a new match");
        // Equal fields alone would not show that the match can go on, so it is played through to
        // its result.
        again.PlayUntil(() => again.IsResultShown, $"{leave} in {phase}: the resumed match did not reach its result");
    }

    [Theory]
    [InlineData(GameSessionState.CallDZ)]
    [InlineData(GameSessionState.DoubleBe)]
    [InlineData(GameSessionState.Playing)]
    public void A_resumed_LZ_match_keeps_its_card_counter_and_its_record_of_wild_faces(GameSessionState phase)
    {
        const string lzTable = "Canvas/UIGame 3";
        List<int> counts;
        string wildFaces;
        using (var first = new BootedGame(seed: 5, dataFolder: folders.Folder))
        {
            first.BootToLobby();
            first.Data.playerInfoData.PlayerGold = 1000;
            first.PickMode(GameModel.LZ);
            var human = new ScriptedHuman(first, lzTable);
            // Fetched once before the match starts and polled throughout, which relies on the mode
            // keeping the same schedule object while its state changes.
            var record = first.Data.GetCurrentGameModelSchedule(GameModel.LZ);
            human.Click("/Center/btn_Start");
            human.PlayUntil(() => record.gameSessionState == phase, $"the LZ match never reached {phase}");
            counts = [.. record.noADData];
            wildFaces = ((GameInfo)record.gameInfo!).gameTable.detailGameInfo.l;
            first.Host.Quit();
            folders.Kill(first.Host);
        }
        // Guards against an empty comparison: if all counts were zero, a counter that was never
        // restored could look right.
        Assert.True(counts.Sum() > 0, "the counter had nothing to keep");

        using var next = new BootedGame(seed: 6, dataFolder: folders.NextStart);
        next.BootToLobby();
        next.PickMode(GameModel.LZ);
        var resumed = next.Data.GetCurrentGameModelSchedule(GameModel.LZ);
        next.Headless.Advance(3f);

        var rows = next.Host.Find(lzTable)!.GetComponentInChildren<DouDiZhu.GameScreen.Panels.UI_Game_NoAD>(includeInactive: true)!.Rows;
        // The rows run opposite to the counts. With four of each, count 0 is read from row 3 and
        // count 3 from row 0.
        var shown = Enumerable.Range(0, counts.Count).Select(i => rows[rows.Count - 1 - i].textNum.Value).ToList();
        Assert.Equal(counts.Select(c => c.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        Assert.Equal(wildFaces, ((GameInfo)resumed.gameInfo!).gameTable.detailGameInfo.l);
    }

    [Fact]
    public void A_resumed_match_shows_the_pass_bubbles_and_the_card_change_button_of_the_table_it_left()
    {
        const string table = "Canvas/UIGame 1";
        bool[] bubbles;
        using (var first = new BootedGame(seed: 3, dataFolder: folders.Folder))
        {
            first.BootToLobby();
            first.PickMode(GameModel.Classics);
            var human = new ScriptedHuman(first, table);
            human.Click("/Center/btn_Start");
            // Right after a play, while a seat still holds a pass from before it that the table no longer shows.
            human.PlayUntil(() => HoldsAnOldPass(first, table), "no seat ever held a pass the table had hidden");
            bubbles = Bubbles(first, table);
            // Checked in the first game too, so the same check after the resume compares with a
            // state that was really there.
            Assert.True(first.Host.Find(table + "/RightTop/btn_Prop")!.ActiveInHierarchy);
            first.Host.Quit();
            folders.Kill(first.Host);
        }

        using var next = new BootedGame(seed: 4, dataFolder: folders.NextStart);
        next.BootToLobby();
        next.PickMode(GameModel.Classics);
        next.Headless.Step(2);

        Assert.Equal(GameSessionState.Playing, next.Data.GetCurrentGameModelSchedule(GameModel.Classics).gameSessionState);
        Assert.Equal(bubbles, Bubbles(next, table));
        Assert.True(next.Host.Find(table + "/RightTop/btn_Prop")!.ActiveInHierarchy, "the card-change button is gone");
    }

    /// <summary>
    /// Finds the moment when the match data and the table differ: a seat is still marked as passed
    /// although its bubble is hidden. A resume that drew the bubbles from the pass marks alone
    /// would show one too many here, which is what the test must be able to catch.
    /// </summary>
    private static bool HoldsAnOldPass(BootedGame game, string table)
    {
        var schedule = game.Data.GetCurrentGameModelSchedule(GameModel.Classics);
        // The condition is polled from the first frame, before there is a match to read, so a
        // missing match or another phase simply answers false.
        if (schedule is not { gameSessionState: GameSessionState.Playing, gameInfo: GameInfo info })
        {
            return false;
        }
        var last = info.gameTable;
        var shown = Bubbles(game, table);
        // The inquiry still stands on the seat that played the last cards, so the turn has not
        // moved on yet.
        return last.currentInquiryPlayer == last.disCardsInfo.disCardPlayerID
            && info.playerInfos.Any(seat => seat.isPass && seat.disCardPoker.Count == 0 && !shown[seat.id]);
    }

    /// <summary>
    /// The order is seat 0, 1, 2, so a seat's id can index the result. Each path must exist on the
    /// table; a bubble that is merely hidden gives false.
    /// </summary>
    private static bool[] Bubbles(BootedGame game, string table) =>
        [.. new[] { "/Bottom/Dialogue", "/Player1/Dialogue", "/Player2/Dialogue" }.Select(path => game.Host.Find(table + path)!.ActiveInHierarchy)];

    public void Dispose() => folders.Dispose();

    /// <summary>
    /// Looks the record up anew at each call, and only for NoShuffle; the tests of other modes
    /// fetch theirs by their own model.
    /// </summary>
    private static GameData.ScheduleInfo Schedule(BootedGame game) => game.Data.GetCurrentGameModelSchedule(GameModel.NoShuffle);
}
