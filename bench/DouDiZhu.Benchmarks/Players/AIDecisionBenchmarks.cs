using BenchmarkDotNet.Attributes;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>Computer bid, lead and follow on 17- and 20-card hands (goal: median under 100 µs, worst under 2 ms).</summary>
[MemoryDiagnoser]
public class AIDecisionBenchmarks
{
    private readonly AnswerSink sink = new();
    private PlayerInfo[] infos = null!;
    private OrdinaryAIPlayer ai = null!;
    private DisCardsInfo single = null!;
    private DisCardsInfo pair = null!;

    [Params(17, 20)]
    public int Cards;

    [GlobalSetup]
    public void Setup()
    {
        var random = new SeededRandom(7);
        var deck = Enumerable.Range(0, 54).OrderBy(_ => random.Value()).ToList();
        infos = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        infos[1].tilesHand.AddRange(deck.Take(Cards));
        infos[0].tilesHand.AddRange(deck.Skip(20).Take(17));
        infos[2].tilesHand.AddRange(deck.Skip(37).Take(17));
        infos[1].isLandlord = true;
        var table = new BenchTable { disCardsInfo = new DisCardsInfo { dzID = 1 } };
        ai = new OrdinaryAIPlayer(random, () => LeadProfile.Default);
        ai.Init(1, null, new OrdinaryPokerRule(), table);
        ai.SetPlayeInfo(infos);
        single = new DisCardsInfo { dzID = 1, disCards = { 20 }, disCardPokerType = PokerType.DanPai, disCardPlayerID = 0 };
        pair = new DisCardsInfo { dzID = 1, disCards = { 21, 22 }, disCardPokerType = PokerType.DuiPai, disCardPlayerID = 0 };
    }

    [Benchmark]
    public int Bid()
    {
        int bid = 0;
        ai.Thebe(-1, b => bid = b);
        return bid;
    }

    [Benchmark]
    public int Lead()
    {
        ai.OutCard(infos[1].tilesHand, sink);
        return sink.Play.Count;
    }

    [Benchmark]
    public int FollowSingle()
    {
        ai.IsAskForCard(1, single, infos, sink);
        return sink.Play.Count;
    }

    [Benchmark]
    public int FollowPair()
    {
        ai.IsAskForCard(1, pair, infos, sink);
        return sink.Play.Count;
    }
}
