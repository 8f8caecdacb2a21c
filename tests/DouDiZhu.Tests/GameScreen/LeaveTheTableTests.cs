using DouDiZhu.Boot;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Panels;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Match;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.GameScreen;

/// <summary>
/// The table's back button pressed at each phase of a match, in each table mode, then the mode picked again from the
/// lobby: whatever the match was waiting for (the deal, a bid, the landlord-card reveal, the doubling, a play, a
/// pending automatic play of the whole hand) still comes, and the match goes on to its result.
/// </summary>
public sealed class LeaveTheTableTests
{
    private const string Lobby = "Canvas/UILobby";

    public enum LeaveAt
    {
        Deal,
        Bidding,
        LandlordCardReveal,
        Doubling,
        Play,
        AutomaticWholeHandPlay,
    }

    /// <summary>
    /// Each mode at each phase, with seat 0 bidding first (stored first bidder 0) unless the case needs otherwise: the
    /// reveal can be left only when the computers settle the bidding before seat 0 bids (its bid closes the table's
    /// buttons), and the whole-hand play needs a deal that lets seat 0 end with one.
    /// </summary>
    public static TheoryData<GameModel, LeaveAt, int, int> Cases()
    {
        var revealSeeds = new Dictionary<GameModel, int> { [GameModel.Classics] = 3, [GameModel.NoShuffle] = 4, [GameModel.LZ] = 1 };
        var wholeHandSeeds = new Dictionary<GameModel, int> { [GameModel.Classics] = 4, [GameModel.NoShuffle] = 3, [GameModel.LZ] = 56 };
        var cases = new TheoryData<GameModel, LeaveAt, int, int>();
        foreach (var mode in revealSeeds.Keys)
        {
            foreach (var at in Enum.GetValues<LeaveAt>())
            {
                var (seed, firstBidder) = at switch
                {
                    LeaveAt.LandlordCardReveal => (revealSeeds[mode], 1),
                    LeaveAt.AutomaticWholeHandPlay => (wholeHandSeeds[mode], 0),
                    _ => (1, 0),
                };
                cases.Add(mode, at, seed, firstBidder);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Leaving_the_table_and_coming_back_lets_the_match_go_on_to_its_result(GameModel mode, LeaveAt at, int seed, int firstBidder)
    {
        using var game = new BootedGame(seed);
        game.BootToLobby();
        game.Data.playerInfoData.PlayerGold = 1000;
        game.Data.gameTableData.CallDZStartID = firstBidder;
        var table = "Canvas/" + DouDiZhu.Match.States.MatchModes.Current.Of(mode).ScreenName;
        var human = new ScriptedHuman(game, table);
        game.PickMode(mode);
        human.Click("/Center/btn_Start");
        var screen = game.Host.Find(table)!;
        var seat = screen.GetComponent<UI_Player>()!;
        var landlordCards = screen.GetComponentInChildren<UI_Game_ThreeCards>()!;
        var record = game.Data.GetCurrentGameModelSchedule(mode);
        human.PlayUntil(() => IsAt(at, record, seat, landlordCards) || human.IsResultShown, $"{mode}: the match did not reach {at}");
        Assert.False(human.IsResultShown, $"{mode}, seed {seed}: the match ended before {at}");
        // Left once the phase's animation is under way.
        game.Headless.Advance(0.1f);

        human.Click("/LeftBottom/btn_Back");
        game.Headless.Advance(2f);
        if (game.Host.Find(Lobby) is { ActiveInHierarchy: true })
        {
            game.Headless.Advance(UI_Lobby.OpenEffectTime + 0.1f);
            game.PickMode(mode);
        }

        human.PlayUntil(() => human.IsResultShown, $"{mode}: left at {at}, the match did not go on to its result");
    }

    [Fact]
    public void Esc_on_a_table_leaves_it_for_the_lobby_as_the_back_button_does_and_the_match_is_kept()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        var human = new ScriptedHuman(game, "Canvas/UIGame 1");
        var record = game.Data.GetCurrentGameModelSchedule(GameModel.Classics);
        human.Click("/Center/btn_Start");
        human.PlayUntil(() => human.IsShown("/Center/PlayAHand/PlayCard/PlayCard"), "seat 0 never had a turn");
        var hand = ((GameInfo)record.gameInfo!).playerInfos[0].tilesHand.ToList();

        game.Headless.PressKey(Key.Escape);
        game.Headless.Step();

        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy, "Esc did not leave the table");
        Assert.False(game.Host.HasQuit);
        game.Headless.Advance(UI_Lobby.OpenEffectTime + 0.1f);
        game.PickMode(GameModel.Classics);
        Assert.True(record.isPlaying);
        Assert.Equal(hand, ((GameInfo)record.gameInfo!).playerInfos[0].tilesHand);
        human.PlayUntil(() => human.IsResultShown, "the kept match did not go on to its result");
    }

    [Fact]
    public void Leaving_a_table_stops_its_shake_and_offers_the_interstitial_once_per_cool_down()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var rules = DouDiZhu.Match.MatchRuntime.GameData.NewBuffData;
        rules.PlayerGameTime = 1e9;
        rules.PlayerInstallTime = 0;
        var ads = ADSDK.instance!;
        var table = RectTransform.Of(game.Host.Find("Canvas/UIGame 1") ?? OpenTable(game));
        // The cool-down counts on the local clock from the first game the lobby entered.
        ((Engine.Timing.ManualWallClock)GameServices.Current.Clock).Advance(TimeSpan.FromSeconds(DataCfg.setInterstitalCD));

        var shown = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            EffectManager.Instance!.Vibrate(40, 40);
            game.Headless.Step(3);
            game.Headless.Click("Canvas/UIGame 1/LeftBottom/btn_Back");
            Assert.Equal(System.Numerics.Vector2.Zero, table.AnchoredPosition);
            shown.Add(ads.InterstitialsShown);
            game.Headless.Advance(UI_Lobby.OpenEffectTime + 0.1f);
            OpenTable(game);
        }

        Assert.Equal([1, 1], shown);
    }

    private static SceneObject OpenTable(BootedGame game)
    {
        game.PickMode(GameModel.Classics);
        return game.Host.Find("Canvas/UIGame 1")!;
    }

    private static bool IsAt(LeaveAt at, GameData.ScheduleInfo record, UI_Player seat, UI_Game_ThreeCards landlordCards) => at switch
    {
        LeaveAt.Deal => record.gameSessionState == GameSessionState.Deal,
        LeaveAt.Bidding => record.gameSessionState == GameSessionState.CallDZ,
        LeaveAt.LandlordCardReveal => record.gameSessionState == GameSessionState.CallDZFinish && landlordCards.IsBigRowShown,
        LeaveAt.Doubling => record.gameSessionState == GameSessionState.DoubleBe,
        LeaveAt.Play => record.gameSessionState == GameSessionState.Playing,
        _ => seat.IsAutoPlayPending,
    };
}
