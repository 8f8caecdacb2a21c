using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Match.States;

/// <summary>
/// Computer-only matches through the game's own states, one seed each. A short run by default; DDZ_SOAK=1 runs
/// 1,000 matches per mode.
/// </summary>
public sealed class MatchSoakTests
{
    private const int FrameLimit = 20_000;

    private static int Count => Environment.GetEnvironmentVariable("DDZ_SOAK") == "1" ? 1000 : 25;

    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.NoShuffle)]
    [InlineData(GameModel.LZ)]
    public void Seeded_computer_matches_end_with_legal_plays_all_cards_kept_and_one_doubling_per_bomb(GameModel mode)
    {
        var failures = new List<string>();
        for (var seed = 1; seed <= Count; seed++)
        {
            try
            {
                RunOne(mode, seed);
            }
            catch (Exception e) when (e is Xunit.Sdk.XunitException or InvalidOperationException)
            {
                failures.Add(e.Message);
            }
        }
        var kinds = failures.GroupBy(f => f.Split(':')[1].Trim().Split(' ')[0]).Select(g => $"{g.Key} x{g.Count()}");
        Assert.True(failures.Count == 0, $"{failures.Count} of {Count} matches failed ({string.Join(", ", kinds)}):\n{string.Join("\n", failures.Take(10))}");
    }

    private static void RunOne(GameModel mode, int seed)
    {
        var match = new MatchHarness(seed);
        DataCfg.AiInterval = 0.25f;
        match.Data.playerInfoData.PlayerGold = 1_000_000;
        match.startGameAction!(mode);
        match.Step();
        var ledger = match.Watch(mode, true);
        match.Screen(mode).GameStartAction!(false);
        var info = match.Info(mode);
        var table = info.gameTable;
        var where = $"{mode} seed {seed}";
        try
        {
            for (var frame = 0; frame < FrameLimit && match.Results == 0; frame++)
            {
                match.Step(0.25f);
            }
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            var hands = string.Join(" / ", info.playerInfos.Select(s => string.Join(",", s.tilesHand)));
            throw new InvalidOperationException($"{where}: {e.GetType().Name} with hands {hands}, last play {string.Join(",", table.disCardsInfo.disCards)}", e);
        }

        Assert.True(match.Results == 1, $"{where}: the match did not end");
        Assert.True(ledger.Faults.Count == 0, $"{where}: illegal play {string.Join(" | ", ledger.Faults)}");
        var fallbacks = info.players.Select(seat => ((WatchedSeat)seat).Inner).OfType<OrdinaryAIPlayer>().Sum(ai => ai.GuardFallbackCount);
        Assert.True(fallbacks == 0, $"{where}: guarded {fallbacks} proposed plays the hand or table did not allow");
        var cards = ledger.Played.Concat(info.playerInfos.SelectMany(seat => seat.tilesHand)).ToList();
        var deck = Enumerable.Range(0, 54).ToList();
        Assert.True(
            mode == GameModel.LZ ? Faces(cards).SequenceEqual(Faces(deck)) : cards.Order().SequenceEqual(deck),
            $"{where}: the cards are not the deck: {string.Join(",", cards.Order())}");
        Assert.True(info.playerInfos[table.winerID].tilesHand.Count == 0, $"{where}: the winner holds cards");
        Assert.True(table.bombNum == ledger.Bombs && table.betNum == 1 << ledger.Bombs << table.springNum,
            $"{where}: multiplier {table.betNum} after {ledger.Bombs} bombs (table counted {table.bombNum}), spring {table.springNum}");
        var cap = mode switch
        {
            GameModel.NoShuffle => DataCfg.NoShuffleResultUpperLimit,
            GameModel.LZ => DataCfg.LZResultUpperLimit,
            _ => int.MaxValue,
        };
        Assert.True(table.playerGold <= cap, $"{where}: gold {table.playerGold} above the cap {cap}");
    }

    private static IEnumerable<int> Faces(IEnumerable<int> cards) => cards.Select(PokerTools.IdToFaceValue).Order();
}
