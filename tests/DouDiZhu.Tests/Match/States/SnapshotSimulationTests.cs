using DouDiZhu.Cards;
using DouDiZhu.Challenge;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Players;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Challenge;

namespace DouDiZhu.Tests.Match.States;

/// <summary>
/// Seeded computer-only matches through the game's own states: every time a match writes its snapshot, the written
/// text is restored into a fresh game, which must hold the same match as the one that goes on (hands, seat records,
/// table, match and share records, stakes, counters). At the end the seats' amounts balance and the player's gold
/// and points move as the result's rules say.
/// </summary>
public sealed class SnapshotSimulationTests
{
    private const int Seeds = 4;
    private const int StartGold = 1000;
    private const int StartPoints = 500;

    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.NoShuffle)]
    [InlineData(GameModel.LZ)]
    public void Every_written_snapshot_restores_the_same_match_and_the_settlement_balances(GameModel mode)
    {
        for (var seed = 1; seed <= Seeds; seed++)
        {
            PlayOne(mode, seed);
        }
    }

    [Fact]
    public void Every_written_snapshot_of_a_challenge_game_resumes_the_same_game_on_the_next_start_and_the_stage_score_takes_the_earnings()
    {
        using var folders = new KilledFolder();
        using var live = new BootedGame(7, dataFolder: folders.Folder);
        var table = new ChallengeTable(live);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        var liveContext = GameContext.Current;
        var gold = live.Data.playerInfoData.PlayerGold;
        var writes = Writes(GameModel.BreakThrough, live.Data);
        var restores = 0;
        for (var frame = 0; table.Schedule.gameSessionState != GameSessionState.Over; frame++)
        {
            Assert.True(frame < 60 * 300, "the challenge game did not end");
            table.Step();
            if (writes.Count == 0)
            {
                continue;
            }
            // The file holds the frame's last write.
            var (text, phase, expected) = writes[^1];
            writes.Clear();
            folders.Kill(live.Host);
            var resumed = Resume(folders.NextStart, text);
            liveContext.Enter();
            AssertSame($"challenge write {restores} in {phase}", phase, expected, resumed);
            restores++;
        }

        Assert.True(restores > 10, $"only {restores} snapshots of the challenge game were written");
        var earned = table.Info!.gameTable.playerIntegral;
        Assert.True(Math.Abs(earned) < BreakThrough.PassScore - BreakThrough.StartScore, $"seed 7 earned {earned}, which moves the stage; pick a seed whose game does not");
        Assert.Equal(BreakThrough.StartScore + earned, table.Run.score);
        Assert.Contains($"\"Score\":{BreakThrough.StartScore + earned},", live.Data.breakThroughData.BTData, StringComparison.Ordinal);
        Assert.Equal(gold, live.Data.playerInfoData.PlayerGold);
    }

    /// <summary>The next start on <paramref name="folder"/>, the challenge entered: the game as its first write after the resume holds it.</summary>
    private static (string Match, string Counter)? Resume(string folder, string text)
    {
        using var next = new BootedGame(8, dataFolder: folder);
        Assert.Equal(text, next.Data.recoverData.GetStringData(RecoverData.Key(GameModel.BreakThrough)));
        var writes = Writes(GameModel.BreakThrough, next.Data);
        next.BootToLobby();
        next.PickMode(GameModel.BreakThrough);
        // The lobby slides out before the challenge starts.
        next.Headless.Advance(0.5f);
        Assert.True(next.Data.GetCurrentGameModelSchedule(GameModel.BreakThrough).isPlaying, "the written challenge game did not resume");
        return writes.Count > 0 ? writes[0].View : null;
    }

    private static void PlayOne(GameModel mode, int seed)
    {
        var live = new MatchHarness(seed);
        var liveContext = GameContext.Current;
        DataCfg.AiInterval = 0.25f;
        var player = live.Data.playerInfoData;
        (player.PlayerGold, player.PlayerIntegral) = (StartGold, StartPoints);
        var writes = Writes(mode, live.Data);
        live.startGameAction!(mode);
        live.Step();
        live.Watch(mode, true);
        live.Screen(mode).GameStartAction!(false);
        var restores = 0;
        for (var frame = 0; live.Results == 0; frame++)
        {
            Assert.True(frame < 20_000, $"{mode} seed {seed}: the match did not end");
            live.Step(0.25f);
            foreach (var (text, phase, expected) in writes)
            {
                var restored = Restore(mode, seed, text);
                liveContext.Enter();
                AssertSame($"{mode} seed {seed}, write {restores} in {phase}", phase, expected, restored);
                restores++;
            }
            writes.Clear();
        }

        Assert.True(restores > 10, $"{mode} seed {seed}: only {restores} snapshots were written");
        Assert.False(live.Data.recoverData.HasSnapshot(mode), $"{mode} seed {seed}: the settled match is still saved");
        var table = live.Info(mode).gameTable;
        var amounts = live.Screen(mode).ResultAmounts;
        Assert.True(amounts.Sum() == 0, $"{mode} seed {seed}: the seats' amounts {string.Join(",", amounts)} do not balance");
        var cap = mode switch
        {
            GameModel.NoShuffle => DataCfg.NoShuffleResultUpperLimit,
            GameModel.LZ => DataCfg.LZResultUpperLimit,
            _ => int.MaxValue,
        };
        var fee = mode switch
        {
            GameModel.NoShuffle => DataCfg.NoShufflePriceOfAdmission,
            GameModel.LZ => DataCfg.LZPriceOfAdmission,
            _ => 0,
        };
        Assert.Equal(StartGold - fee + Math.Clamp(amounts[0], 0, cap), player.PlayerGold);
        Assert.Equal(Math.Max(0, StartPoints + table.playerIntegral), player.PlayerIntegral);
        Assert.Equal(amounts[0] * (table.isDoubleAward ? 2 : 1), table.playerIntegral);
    }

    /// <summary>
    /// The resumed match (null: it wrote the very same snapshot) against the live one at its write. A resumed deal
    /// ends at once, while the live one counts its cards for the counter when its animation ends.
    /// </summary>
    private static void AssertSame(string where, GameSessionState phase, (string Match, string Counter) live, (string Match, string Counter)? resumed)
    {
        var restored = resumed ?? live;
        var isDealt = phase is not (GameSessionState.MakeSureLZTian or GameSessionState.Deal);
        Assert.True(live.Match == restored.Match && (!isDealt || live.Counter == restored.Counter),
            $"{where}:\nlive     {live}\nrestored {restored}");
    }

    /// <summary>Each new snapshot text the game stores, with the match as it stood at that instant.</summary>
    private static List<(string Text, GameSessionState Phase, (string Match, string Counter) View)> Writes(GameModel mode, GameData data)
    {
        var writes = new List<(string, GameSessionState, (string, string))>();
        var last = data.recoverData.GetStringData(RecoverData.Key(mode));
        ((PreferenceStore)data.Services.Preferences).Changed += () =>
        {
            var text = data.recoverData.GetStringData(RecoverData.Key(mode));
            if (text.Length > 0 && text != last)
            {
                last = text;
                var record = data.GetCurrentGameModelSchedule(mode);
                writes.Add((text, record.gameSessionState, View(mode, record)));
            }
        };
        return writes;
    }

    /// <summary>
    /// A fresh game with <paramref name="text"/> stored as its snapshot, entered in the mode: the match as it stands
    /// when the resumed game writes its own first snapshot, at the step it resumes with. Every step a restore resumes
    /// with writes one, so when none was heard the resumed game wrote the very same text: null.
    /// </summary>
    private static (string Match, string Counter)? Restore(GameModel mode, int seed, string text)
    {
        var restored = new MatchHarness(seed);
        restored.Data.recoverData.SaveStringData(RecoverData.Key(mode), text);
        var writes = Writes(mode, restored.Data);
        restored.startGameAction!(mode);
        Assert.True(restored.Data.GetCurrentGameModelSchedule(mode).isPlaying, $"{mode}: the written snapshot did not resume");
        return writes.Count > 0 ? writes[0].View : null;
    }

    /// <summary>The match as a restore must give it back, one labelled part after another.</summary>
    private static (string Match, string Counter) View(GameModel mode, GameData.ScheduleInfo record)
    {
        var info = (GameInfo)record.gameInfo!;
        var table = info.gameTable;
        var last = table.disCardsInfo;
        var detail = table.detailGameInfo;
        var share = table.shareInfo;
        var seats = string.Join(" | ", info.playerInfos.Select(seat => Seat(mode, seat)));
        var match = $"seats {seats}; landlord {table.dzID}/{last.dzID} turn {table.currentInquiryPlayer} "
            + $"bid {table.callDZLowestMark} by {table.callDZMaxMarkID} base {table.lowestMark} multiple {table.betNum} "
            + $"spring {table.isSpringLandlord}/{table.isSpringFamer} landlord plays {table.landlordOutCardNum}; "
            + $"last {Cards(mode, last.disCards)} {last.disCardPokerType} by {last.disCardPlayerID}; "
            + $"landlord cards {Cards(mode, table.landlordsPokers)} wild {table.lzTian}/{table.lzDi}; "
            + $"record {detail.card} {detail.score} {detail.mul} {detail.l} {detail.play}; "
            + $"share {share.shareEnum} {Cards(mode, share.playerInitialHand)}";
        return (match, $"counter {Cards(mode, table.noADPokers)} shown {string.Join(",", record.noADData)}");
    }

    private static string Seat(GameModel mode, PlayerInfo seat) =>
        $"{Cards(mode, seat.tilesHand)} bid {seat.callDZMark} landlord {seat.isLandlord} played {Cards(mode, seat.disCardPoker)} "
        + $"pass {seat.isPass} beat {seat.tubePokerType} passed on {Cards(mode, seat.noTubePokerList)} {seat.noTubePokerType}";

    /// <summary>Cards in order; in LZ by face, as a restore gives wild cards their wild ids again.</summary>
    private static string Cards(GameModel mode, List<int> cards) =>
        string.Join(",", mode == GameModel.LZ ? cards.Select(PokerTools.IdToFaceValue).Order() : cards.Order());
}
