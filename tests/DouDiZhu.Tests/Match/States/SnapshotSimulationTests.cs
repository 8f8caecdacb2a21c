using DouDiZhu.App.Config;
using DouDiZhu.App.Core;
using DouDiZhu.App.Data;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Match;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Players;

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

    private static void PlayOne(GameModel mode, int seed)
    {
        var live = new MatchHarness(seed);
        var liveContext = GameContext.Current;
        DataCfg.AiInterval = 0.25f;
        var player = live.Data.playerInfoData;
        (player.PlayerGold, player.PlayerIntegral) = (StartGold, StartPoints);
        var writes = Writes(mode, live);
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
                var restored = Restore(mode, seed, text) ?? expected;
                liveContext.Enter();
                // A resumed deal ends at once; the live one counts its cards for the counter when its animation ends.
                var isDealt = phase is not (GameSessionState.MakeSureLZTian or GameSessionState.Deal);
                Assert.True(expected.Match == restored.Match && (!isDealt || expected.Counter == restored.Counter),
                    $"{mode} seed {seed}, write {restores} in {phase}:\nlive     {expected}\nrestored {restored}");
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

    /// <summary>Each new snapshot text the game stores, with the match as it stood at that instant.</summary>
    private static List<(string Text, GameSessionState Phase, (string Match, string Counter) View)> Writes(GameModel mode, MatchHarness game)
    {
        var writes = new List<(string, GameSessionState, (string, string))>();
        var last = "";
        ((PreferenceStore)game.Data.Services.Preferences).Changed += () =>
        {
            var text = game.Data.recoverData.GetStringData(RecoverData.Key(mode));
            if (text.Length > 0 && text != last)
            {
                last = text;
                var record = game.Data.GetCurrentGameModelSchedule(mode);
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
        var writes = Writes(mode, restored);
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
