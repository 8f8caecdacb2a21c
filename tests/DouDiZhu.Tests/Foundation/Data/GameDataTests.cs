/*
 * Covers the holder that keeps one match record per game mode next to the player, prop and
 * settings data. Tests change a record through the SetCurrentGameModel calls, which name a mode,
 * or through AddCurrentGameModelPayGold, which uses _gameModel. They then check the effects that
 * cross object borders: recovery snapshots vanishing from the preference store, gold summed over
 * several modes, and a soft restart that resets matches but spares the profile.
 */
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public class GameDataTests
{
    private readonly TestGame game = new();

    private GameData Data => game.Data;

    [Fact]
    public void Every_mode_has_a_fresh_record_from_the_start()
    {
        // The snapshot step visits the records in this order, which the registrations' slots give.
        Assert.Equal([GameModel.Classics, GameModel.NoShuffle, GameModel.LZ, GameModel.Mess, GameModel.BreakThrough],
            Data.currentScheduleDict.Keys);
        foreach (var mode in Enum.GetValues<GameModel>())
        {
            var record = Data.GetCurrentGameModelSchedule(mode);
            Assert.Equal(GameSessionState.None, record.gameSessionState);
            Assert.Empty(record.noADData);
            Assert.False(record.isPlaying || record.isSendPokerFinish || record.isUsingLuckPoker);
        }
    }

    [Fact]
    public void Reaching_over_deletes_that_modes_snapshot_only()
    {
        var store = game.Services.Preferences;
        store.SetString(RecoverData.Key(GameModel.Classics), "{}");
        store.SetString(RecoverData.Key(GameModel.LZ), "{}");

        Data.SetCurrentGameModelGameSessionState(GameModel.Classics, GameSessionState.Over);

        // The snapshots were written through RecoverData.Key but are checked by their literal
        // names, so a change to the key format, which would orphan stored snapshots, fails here.
        Assert.False(store.HasKey("ClassicsRecoverPlayerData"));
        Assert.True(store.HasKey("LZRecoverPlayerData"));
    }

    [Fact]
    public void Head_choices_are_drawn_once_per_mode()
    {
        var first = (Data.GetMyHeadSex(GameModel.Classics, 1), Data.GetMyHeadSex(GameModel.Classics, 2));
        // A choice drawn again on each call could match once by luck; five repeats make that
        // unlikely to go unnoticed.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(first, (Data.GetMyHeadSex(GameModel.Classics, 1), Data.GetMyHeadSex(GameModel.Classics, 2)));
        }
        Data.GetMyHeadSex(GameModel.LZ, 1);
        // One entry for Classics and one for LZ: asking for the second player of a mode reuses the
        // entry of the first.
        Assert.Equal(2, Data.headDict.Count);
        Assert.All(Data.headDict.Values.SelectMany(pair => pair), sex => Assert.True(sex is HeadSex.Nan or HeadSex.Nv));
        // Only players 1 and 2 have a drawn head, so 3 is refused rather than answered with a
        // default.
        Assert.Throws<ArgumentOutOfRangeException>(() => Data.GetMyHeadSex(GameModel.LZ, 3));
    }

    [Fact]
    public void A_soft_restart_drops_live_matches_and_snapshots_but_keeps_the_player()
    {
        var store = game.Services.Preferences;
        Data.playerInfoData.PlayerGold = 480;
        Data.gameSettingData.SoundValue = true;
        Data._gameModel = GameModel.NoShuffle;
        Data.SetCurrentGameModelScheduleIsPlaying(GameModel.NoShuffle, true);
        // Mess gets no snapshot here, so the restart also has to cope with a mode whose key is
        // absent.
        foreach (var mode in new[] { GameModel.Classics, GameModel.NoShuffle, GameModel.LZ, GameModel.BreakThrough })
        {
            store.SetString(RecoverData.Key(mode), "{}");
        }

        Data.Clearn();

        Assert.False(Data.GetCurrentGameModelSchedule(GameModel.NoShuffle).isPlaying);
        // The records are replaced by fresh ones, not removed, so code that looks up a mode after
        // the restart still finds it.
        Assert.Equal(5, Data.currentScheduleDict.Count);
        Assert.DoesNotContain(Enum.GetValues<GameModel>(), mode => store.HasKey(RecoverData.Key(mode)));
        Assert.Equal(480, Data.playerInfoData.PlayerGold);
        Assert.True(Data.gameSettingData.SoundValue);
        // The selected mode outlives the restart even though that mode's match was dropped.
        Assert.Equal(GameModel.NoShuffle, Data._gameModel);
    }

    [Fact]
    public void Compensation_counts_the_gold_of_every_unsettled_match_not_only_the_current_one()
    {
        Data._gameModel = GameModel.Classics;
        Data.SetCurrentGameModelPayGold(GameModel.NoShuffle, 15);
        Data.SetCurrentGameModelGameSessionState(GameModel.NoShuffle, GameSessionState.Playing);
        // Goes to Classics, the mode selected above, while the neighbouring calls name their mode.
        Data.AddCurrentGameModelPayGold(10);
        Data.SetCurrentGameModelGameSessionState(GameModel.Classics, GameSessionState.DoubleBe);
        Data.SetCurrentGameModelPayGold(GameModel.LZ, 20);
        Data.SetCurrentGameModelGameSessionState(GameModel.LZ, GameSessionState.Over);
        Data.SetCurrentGameModelGoodLuck(GameModel.NoShuffle, true);

        // NoShuffle adds 15 while Playing and Classics adds 10 while in DoubleBe; the 20 of LZ is
        // left out because that match is Over.
        Assert.Equal(25, Data.GetRunningMatchesPayGold());
        // The lucky hand belongs to NoShuffle, so the answer has to look past the selected mode
        // Classics.
        Assert.True(Data.IsUsingLuckPokerInRunningMatch());
    }

    [Fact]
    public void Initial_hands_are_copies_in_seat_order()
    {
        var hands = new List<List<int>> { new() { 53, 1 }, new() { 2 }, new() { 3, 4 } };

        Data.SetCurrentGameModelInitialPlayerHands(GameModel.LZ, hands);
        // Changes the caller's inner list after the call: had only the outer list been copied, 99
        // would appear in the record.
        hands[0].Add(99);

        Assert.Equal([[53, 1], [2], [3, 4]], Data.GetCurrentGameModelSchedule(GameModel.LZ).initialPlayerHands);
    }

    [Fact]
    public void The_level_table_reaches_the_profile_and_the_blessing_cards()
    {
        // Both consumers must hold the very same table object, not an equal copy.
        Assert.Same(game.Levels, Data.playerInfoData.resourceLoad);
        Assert.Same(game.Levels, Data.vuVoData.resourceLoad);
    }
}
