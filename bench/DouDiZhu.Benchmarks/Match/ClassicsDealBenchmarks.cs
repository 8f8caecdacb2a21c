/*
 * Times building a deck and dealing it to three seats, once per seed, under the deal rule that
 * Rule selects. Setup installs the global context and services, then creates the one BenchData and
 * the one Seats that all later deals share. DealOnce resets the buff state, makes a fresh table
 * from the seed, and calls Init, CreatePoker and Deal in that order. BenchData supplies the test
 * group and buffs to the table, while Seats receives the hands.
 */
using BenchmarkDotNet.Attributes;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Deal;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Match;

/// <summary>
/// One Classics deck and deal under each deal rule, over many seeds: the plain deal, the good-hand rule, and the
/// test groups "b" and "c" (the latter with the bomb prop). Goal: median under 1 ms; the worst case is the "worst-case" run's.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ClassicsDealBenchmarks
{
    private const int Seeds = 10_000;

    private GameServices services = null!;
    private BenchData data = null!;
    private Seats seats = null!;

    /// <summary>
    /// These strings are compared again in DealOnce and BenchData; one that matches no case there
    /// quietly runs as the plain deal in group "a".
    /// </summary>
    [Params("plain", "goodHand", "b", "c+bomb")]
    public string Rule { get; set; } = "plain";

    [GlobalSetup]
    public void Setup()
    {
        new GameContext().Enter();
        var settings = AppSettings.Create("0123456789abcdef", "fedcba9876543210", "bench");
        services = GameServices.InMemory(settings, new ManualWallClock(new DateTime(2024, 5, 14)), new SeededRandom(1));
        GameServices.Install(services);
        data = new BenchData(services, Rule);
        // Init later hands the table this same instance, so readers of the runtime's data and of
        // the table's data share one buff state.
        MatchRuntime.GameData = data;
        seats = new Seats();
    }

    [Benchmark(OperationsPerInvoke = Seeds)]
    public int DealOverSeeds()
    {
        var total = 0;
        for (var seed = 0; seed < Seeds; seed++)
        {
            total += DealOnce(seed);
        }
        return total;
    }

    /// <summary>One deal; also used by the worst-case run.</summary>
    public int DealOnce(int seed)
    {
        // The buff objects outlive a deal, so they are put back first; otherwise a seed's result
        // could depend on the seeds dealt before it.
        data.Reset();
        var table = new GameClassicsTable(new SeededRandom(seed));
        table.Init(GameModel.Classics, data);
        table.CreatePoker(Rule == "c+bomb");
        table.Deal(seats);
        return seats.playerInfos[0].tilesHand.Count;
    }

    private sealed class BenchData : ITableGameData
    {
        private readonly bool goodHand;

        public BenchData(GameServices services, string rule)
        {
            goodHand = rule == "goodHand";
            // "plain" and "goodHand" both land in group "a" and differ only in the game count that
            // Reset sets.
            LocalGroupingManagement = rule switch { "b" => "b", "c+bomb" => "c", _ => "a" };
            NewBuffData = new NewBuffData(services, () => 0);
            NewBuffData.LoadConfig();
            DailyBuffData = new DailyBuffData(services);
            DailyBuffData.LoadConfig();
            GameTableData = new GameTableData(services);
        }

        public GameModel CurrentGameModel => GameModel.Classics;

        public string LocalGroupingManagement { get; }

        public NewBuffData NewBuffData { get; }

        public DailyBuffData DailyBuffData { get; }

        public GameTableData GameTableData { get; }

        public HeadSex PlayerSex => HeadSex.Nan;

        public HeadSex GetMyHeadSex(GameModel gameModel, int playerId) => HeadSex.Nv;

        /// <summary>A new player on a used day for the good-hand rule; an old one otherwise.</summary>
        public void Reset()
        {
            NewBuffData.isUsingNewBuffTable = false;
            NewBuffData.NewHandGameOfNum = goodHand ? 0 : 100;
            NewBuffData.NewHandLastIsWin = true;
            DailyBuffData.GetAddHandPokerBuffState();
            // Set after the call above, whose result is dropped, so the deal starts from false
            // whatever that call leaves here.
            DailyBuffData.IsNewDays = false;
        }
    }

    /// <summary>
    /// The members that throw are ones the deal should not need, so reaching one stops the run
    /// instead of timing another path.
    /// </summary>
    private sealed class Seats : GameInfo
    {
        public Seats()
            : base(new IUIPlayer?[3]) =>
            playerInfos = [new PlayerInfo(), new PlayerInfo(), new PlayerInfo()];

        public override IGamePlayer GetUserGamePlayer() => throw new NotSupportedException();

        public override IGamePlayer GetAiPlayerGamePlayer() => throw new NotSupportedException();

        public override GameModel GetGameModel() => GameModel.Classics;

        public override GameTable GetGameTable() => throw new NotSupportedException();

        public override IGameRule GetRule() => throw new NotSupportedException();
    }
}
