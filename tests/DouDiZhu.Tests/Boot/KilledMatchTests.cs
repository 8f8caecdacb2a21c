using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Snapshot;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// A table match whose process is killed outright (no pause, no quit, nothing flushed) at a step it has just taken
/// resumes at that step on the next start, with its entry fee taken once: the game is booted again on a copy of the
/// data folder made at that instant.
/// </summary>
public sealed class KilledMatchTests : IDisposable
{
    private readonly KilledFolder folders = new();

    public enum Moment
    {
        /// <summary>The first bidding turn, in the frame the fee was taken and the cards dealt.</summary>
        Bidding,

        /// <summary>The doubling offer, once the landlord has the landlord cards.</summary>
        LandlordCards,

        /// <summary>In the frame a play left a hand, some tricks into the match.</summary>
        MidTrick,
    }

    public static TheoryData<GameModel, Moment> Cases()
    {
        var cases = new TheoryData<GameModel, Moment>();
        foreach (var mode in new[] { GameModel.Classics, GameModel.NoShuffle, GameModel.LZ })
        {
            foreach (var moment in Enum.GetValues<Moment>())
            {
                cases.Add(mode, moment);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_match_killed_outright_resumes_at_its_last_step_with_its_fee_taken_once(GameModel mode, Moment moment)
    {
        var table = Table(mode);
        var (killed, gold) = PlayAndKill(mode, record => Reached(moment, record), $"{mode} never reached {moment}",
            (game, record) => (State(mode, record), game.Data.playerInfoData.PlayerGold));
        // Classics has no entry fee.
        Assert.True(mode == GameModel.Classics || gold < 1000, "no entry fee was taken");

        using var next = new BootedGame(seed: 4, dataFolder: folders.NextStart);
        next.BootToLobby();
        Assert.Equal(gold, next.Data.playerInfoData.PlayerGold);
        next.PickMode(mode);
        next.Headless.Step(2);

        var resumed = next.Data.GetCurrentGameModelSchedule(mode);
        Assert.True(resumed.isPlaying, $"{mode} killed at {moment}: no match resumed");
        Assert.Equal(killed, State(mode, resumed));
        var again = new ScriptedHuman(next, table);
        again.PlayUntil(() => again.IsResultShown, $"{mode} killed at {moment}: the resumed match did not reach its result");
    }

    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.NoShuffle)]
    [InlineData(GameModel.LZ)]
    public void A_match_killed_as_it_is_settled_keeps_its_settlement_and_is_not_played_again(GameModel mode)
    {
        var settled = PlayAndKill(mode, record => () => record.gameSessionState == GameSessionState.Over, $"{mode} never reached its result",
            (game, _) => Settlement(game.Data));

        using var next = new BootedGame(seed: 4, dataFolder: folders.NextStart);
        Assert.Equal(settled, Settlement(next.Data));
        Assert.False(next.Data.recoverData.HasSnapshot(mode), $"{mode}: the settled match is still saved and would be played again");
    }

    private static string Table(GameModel mode) => "Canvas/UIGame " + ((int)mode + 1);

    /// <summary>
    /// Boots on the data folder with 1,000 gold, starts a match of <paramref name="mode"/>, plays it as a person would
    /// until <paramref name="until"/> holds, reads what <paramref name="read"/> returns and kills the game there.
    /// </summary>
    private T PlayAndKill<T>(GameModel mode, Func<GameData.ScheduleInfo, Func<bool>> until, string never, Func<BootedGame, GameData.ScheduleInfo, T> read)
    {
        using var first = new BootedGame(seed: 3, dataFolder: folders.Folder);
        first.BootToLobby();
        first.Data.playerInfoData.PlayerGold = 1000;
        first.PickMode(mode);
        var record = first.Data.GetCurrentGameModelSchedule(mode);
        var human = new ScriptedHuman(first, Table(mode));
        human.Click("/Center/btn_Start");
        human.PlayUntil(until(record), never);
        var found = read(first, record);
        folders.Kill(first.Host);
        return found;
    }

    /// <summary>What a result settles for the player: gold, points, wins, losses and the winning streak.</summary>
    private static string Settlement(GameData data)
    {
        var player = data.playerInfoData;
        return $"gold {player.PlayerGold} points {player.PlayerIntegral} won {player.PlayerWinNum} lost {player.PlayerFailedNum} streak {player.PlayerRowWinNum}";
    }

    public void Dispose() => folders.Dispose();

    /// <summary>True in the frame the moment is reached; for a trick, in the frame a play or pass was recorded.</summary>
    private static Func<bool> Reached(Moment moment, GameData.ScheduleInfo record)
    {
        var lastPlays = "";
        return () =>
        {
            if (moment != Moment.MidTrick)
            {
                return record.gameSessionState == (moment == Moment.Bidding ? GameSessionState.CallDZ : GameSessionState.DoubleBe);
            }
            var plays = record.gameSessionState == GameSessionState.Playing && record.gameInfo is GameInfo info
                ? info.gameTable.detailGameInfo.play
                : "";
            var isNew = plays != lastPlays;
            lastPlays = plays;
            return isNew && plays.Split(';', StringSplitOptions.RemoveEmptyEntries).Length > 6;
        };
    }

    /// <summary>
    /// What a resumed match must show again: hands (by face in LZ), bids, landlord, stake, plays and the hand the
    /// share picture shows (by face: a restore gives wild cards their wild ids again). The phase is
    /// left out: a resumed LZ doubling replays the earth reveal first.
    /// </summary>
    private static string State(GameModel mode, GameData.ScheduleInfo record)
    {
        var info = (GameInfo)record.gameInfo!;
        var table = info.gameTable;
        var hands = info.playerInfos.Select(seat => string.Join(",",
            mode == GameModel.LZ ? seat.tilesHand.Select(PokerTools.IdToFaceValue).Order() : seat.tilesHand.Order()));
        var bids = info.playerInfos.Select(seat => seat.callDZMark);
        return $"hands {string.Join(" / ", hands)} bids {string.Join(",", bids)} landlord {table.dzID} "
            + $"base {table.lowestMark} multiple {table.betNum} plays {table.detailGameInfo.play} "
            + $"shared hand {string.Join(",", table.shareInfo.playerInitialHand.Select(PokerTools.IdToFaceValue).Order())}";
    }
}
