using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;
using DouDiZhu.Tests.Players;
using DouDiZhu.Tests.Wildcards.Players;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Tests.Match.States;

/// <summary>
/// Computer-only matches through the game's own states, one seed each. A short run by default; DDZ_SOAK=1 runs
/// 1,000 matches per mode; DDZ_SOAK_LOG names a folder that receives each mode's bids and plays, to compare two builds.
/// </summary>
public sealed class MatchSoakTests
{
    private const int FrameLimit = 20_000;

    private static int Count => Environment.GetEnvironmentVariable("DDZ_SOAK") == "1" ? 1000 : 25;

    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.NoShuffle)]
    [InlineData(GameModel.LZ)]
    [InlineData(GameModel.LZ, 50)] // a winning streak turns on the stronger play and the card counter
    public void Seeded_computer_matches_end_with_legal_plays_all_cards_kept_and_one_doubling_per_bomb(GameModel mode, int streak = 0)
    {
        var failures = new List<string>();
        var logs = new StringBuilder();
        for (var seed = 1; seed <= Count; seed++)
        {
            try
            {
                logs.Append($"seed {seed}\n").Append(RunOne(mode, seed, streak).Log);
            }
            catch (Exception e) when (e is Xunit.Sdk.XunitException or InvalidOperationException)
            {
                failures.Add(e.Message);
            }
        }
        if (Environment.GetEnvironmentVariable("DDZ_SOAK_LOG") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, streak == 0 ? $"{mode}.log" : $"{mode}-streak.log"), logs.ToString());
        }
        var kinds = failures.GroupBy(f => f.Split(':')[1].Trim().Split(' ')[0]).Select(g => $"{g.Key} x{g.Count()}");
        Assert.True(failures.Count == 0, $"{failures.Count} of {Count} matches failed ({string.Join(", ", kinds)}):\n{string.Join("\n", failures.Take(10))}");
    }

    /// <summary>A match's bids, plays and result one a line, and every decision with the hand and the play it faced.</summary>
    internal readonly record struct Played(string Log, List<string> Decisions);

    /// <param name="work">What the computer seats decide on in place of the game's own.</param>
    internal static Played RunOne(GameModel mode, int seed, int streak = 0, object? work = null)
    {
        var match = new MatchHarness(seed);
        switch (work)
        {
            case LZAIPlayer.Work wildCard:
                GameContext.Current.Set(wildCard);
                break;
            case OrdinarySeatWork ordinary:
                GameContext.Current.Set(ordinary);
                break;
        }
        DataCfg.AiInterval = 0.25f;
        match.Data.playerInfoData.PlayerGold = 1_000_000;
        match.Data.playerInfoData.PlayerRowWinNum = streak;
        match.startGameAction!(mode);
        match.Step();
        var ledger = match.Watch(mode, true);
        match.Screen(mode).GameStartAction!(false);
        var info = match.Info(mode);
        var table = info.gameTable;
        var where = streak == 0 ? $"{mode} seed {seed}" : $"{mode} seed {seed} streak {streak}";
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
        var seats = info.players.Select(seat => ((WatchedSeat)seat).Inner).ToList();
        var fallbacks = seats.OfType<OrdinaryAIPlayer>().Sum(ai => ai.GuardFallbackCount) + seats.OfType<LZAIPlayer>().Sum(ai => ai.GuardFallbackCount);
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
        return new Played(ledger.Moves + $"landlord {table.dzID} winner {table.winerID} multiple {table.betNum} gold {table.playerGold}\n", ledger.Decisions);
    }

    /// <summary>
    /// The ordinary seat saves work four ways: a memo of best split orders within a decision, analysers and lists lent
    /// from one decision to the next, splits weighed on a tally with the orders that cannot split differently
    /// skipped, and the card counter's lead stages reading the lead's own split. Seats that save none (<see cref="PlainOrdinarySeatWork"/>) must make every decision of the same seeded
    /// matches the same, with the plain and the stronger profile; the saving seats of every match decide on one work,
    /// as the matches of a game do.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Classics, 0)]
    [InlineData(GameModel.Classics, 50)] // the stronger play and the card counter
    [InlineData(GameModel.NoShuffle, 0)]
    [InlineData(GameModel.NoShuffle, 50)]
    public void Seeded_ordinary_matches_decide_as_seats_that_save_no_work(GameModel mode, int streak)
    {
        var shared = new OrdinarySeatWork();
        for (var seed = 1; seed <= DifferentialCount; seed++)
        {
            AssertSameDecisions(
                $"{mode} seed {seed} streak {streak}",
                RunOne(mode, seed, streak, shared).Decisions,
                RunOne(mode, seed, streak, new PlainOrdinarySeatWork()).Decisions);
        }
    }

    /// <summary>
    /// The wild-card seat saves work three ways: memos within a question, analysers and groups lent from one decision
    /// to the next, and a power search that weighs a hand's split orders without building them. Seats that save none
    /// (<see cref="PlainLZSeatWork"/>) must make every decision of the same seeded matches the same; the first that
    /// differs is named with its seed, its seat, the hand and the play it faced. The saving seats of every match
    /// decide on one work, as the matches of a game do, so nothing one match leaves in it may change the next.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)] // the stronger play and the card counter
    public void Seeded_wild_card_matches_decide_as_seats_that_save_no_work(int streak)
    {
        var shared = new LZAIPlayer.Work();
        for (var seed = 1; seed <= DifferentialCount; seed++)
        {
            AssertSameDecisions(
                $"LZ seed {seed} streak {streak}",
                RunOne(GameModel.LZ, seed, streak, shared).Decisions,
                RunOne(GameModel.LZ, seed, streak, new PlainLZSeatWork()).Decisions);
        }
    }

    /// <summary>Names the first decision the saving seats made otherwise than the plain ones.</summary>
    private static void AssertSameDecisions(string where, List<string> saving, List<string> plain)
    {
        int at = Enumerable.Range(0, Math.Min(saving.Count, plain.Count)).FirstOrDefault(i => saving[i] != plain[i], -1);
        at = at < 0 && saving.Count != plain.Count ? Math.Min(saving.Count, plain.Count) : at;
        Assert.True(at < 0, $"{where}, decision {at + 1}:\n  saving work: {saving.ElementAtOrDefault(at)}\n  plain:       {plain.ElementAtOrDefault(at)}");
    }

    // A memo keyed without the wild counts first plays differently at seed 310.
    private static int DifferentialCount => Environment.GetEnvironmentVariable("DDZ_SOAK") == "1" ? 1000 : 400;

    private static IEnumerable<int> Faces(IEnumerable<int> cards) => cards.Select(PokerTools.IdToFaceValue).Order();
}
