using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Deal;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Match;

/// <summary>An installed in-memory data world with the deal-rule data, and a match container with three bare seats.</summary>
public sealed class MatchFixture
{
    public MatchFixture(int seed = 1, string group = "a", GameModel mode = GameModel.Classics)
    {
        Game = new TestGame(seed);
        NewBuff = new NewBuffData(Game.Services, () => PlaySeconds);
        Daily = new DailyBuffData(Game.Services);
        Game.Data.aDData.LocalGroupingManagement = group;
        Game.Data._gameModel = mode;
        Data = new MatchGameData(Game.Data, NewBuff, Daily);
        MatchRuntime.GameData = Data;
        NewBuff.LoadConfig();
        Daily.LoadConfig();
    }

    public TestGame Game { get; }

    public NewBuffData NewBuff { get; }

    public DailyBuffData Daily { get; }

    public MatchGameData Data { get; }

    public double PlaySeconds { get; set; }

    /// <summary>Leaves no good-hand rule in force: an old player on a day already used.</summary>
    public void NoGoodHandRules()
    {
        NewBuff.NewHandGameOfNum = 100;
        NewBuff.NewHandLastIsWin = true;
        Daily.GetAddHandPokerBuffState();
        Daily.IsNewDays = false;
    }

    public SeatsOnly Seats() => new();

    /// <summary>A match container that only holds seat records, for the dealers.</summary>
    public sealed class SeatsOnly : GameInfo
    {
        public SeatsOnly()
            : base(new IUIPlayer?[3]) =>
            playerInfos = [new PlayerInfo(), new PlayerInfo(), new PlayerInfo()];

        public override IGamePlayer GetUserGamePlayer() => throw new NotImplementedException();

        public override IGamePlayer GetAiPlayerGamePlayer() => throw new NotImplementedException();

        public override GameModel GetGameModel() => GameModel.Classics;

        public override GameTable GetGameTable() => throw new NotImplementedException();

        public override IGameRule GetRule() => throw new NotImplementedException();
    }
}
