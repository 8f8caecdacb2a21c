using DouDiZhu.Cards;
using DouDiZhu.Servers.Puzzle;

namespace DouDiZhu.Servers.Tests.Puzzle;

public sealed class EndgameSolverTests
{
    // Faces: 3-14 as written, 15 the 2, 16 and 17 the jokers.
    [Theory]
    [InlineData("5", "3", true, 1)] // the lead empties the hand
    [InlineData("3 5", "4", true, 3)] // 5 first (the 4 cannot beat it, a pass), then the 3
    [InlineData("3 4", "5 6", false, -4)] // every lead is beaten, and the beater leads out its last card
    [InlineData("3 4", "15", false, -2)] // the 2 beats either single and ends the game
    [InlineData("3 3", "4", true, 1)] // the pair goes out at once
    [InlineData("16 17 3", "15 15", true, 3)] // the rocket cannot be beaten, then the 3 leads out
    [InlineData("6 6 4", "5 5 3", true, 3)] // the higher pair first
    [InlineData("4 4 4 4 3", "15 15 15 15 5", false, -4)] // whatever leads, the bomb of 2s takes the lead and the 5 goes out
    [InlineData("4 4 4 4 3", "5 5", true, 3)] // the bomb first: nothing beats it
    public void Small_positions_have_the_winner_and_length_worked_out_by_hand(string player, string computer, bool wins, int plays)
    {
        var solver = new EndgameSolver(new EndgameRules(), PuzzleReplies.LevelSearchLimit);
        var start = new EndgamePosition(Hand(player), Hand(computer), Play.None);

        Assert.Equal(wins, solver.Wins(start));
        Assert.Equal(plays, solver.PlaysToEnd(start));
    }

    [Fact]
    public void A_follower_whose_only_win_is_to_pass_passes()
    {
        // On the computer's pair of As, 2 2 leaves the 10 and the 9 under the K and the Q. Passing keeps the 2s to
        // take the K or the Q one at a time, after which the 10 and the 9 outlast the computer's 9.
        var solver = new EndgameSolver(new EndgameRules(), PuzzleReplies.LevelSearchLimit);
        var aces = new Play(Hand("14 14"), PokerType.DuiPai);
        var position = new EndgamePosition(Hand("15 15 10 9"), Hand("13 12 9"), aces);

        Assert.True(solver.Wins(position));
        Assert.Equal([Play.None], solver.WinningMoves(position));
        Assert.Equal(Play.None, solver.BestMove(position));
    }

    [Fact]
    public void A_search_that_keeps_more_positions_than_its_limit_stops_with_a_message()
    {
        var solver = new EndgameSolver(new EndgameRules(), positionLimit: 10);
        var start = new EndgamePosition(Hand("3 4 5 7 9 9 11 13"), Hand("4 6 8 8 10 12 14"), Play.None);

        var error = Assert.Throws<InvalidOperationException>(() => solver.PlaysToEnd(start));
        Assert.Contains("10 positions", error.Message);
    }

    [Fact]
    public void The_moves_of_a_position_are_exactly_the_card_sets_the_game_rule_accepts_there()
    {
        var random = new Random(2024);
        var rule = new OrdinaryPokerRule();
        var solver = new EndgameSolver(new EndgameRules(), PuzzleReplies.LevelSearchLimit);
        for (var round = 0; round < 300; round++)
        {
            var deck = Enumerable.Range(0, 54).OrderBy(_ => random.Next()).ToList();
            var hand = deck.Take(random.Next(1, 9)).ToList();
            var other = deck.Skip(10).Take(random.Next(1, 7)).ToList();
            var lastCards = round % 3 == 0 ? [] : AnyPlay(rule, other, random);
            var last = lastCards.Count == 0 ? Play.None : new Play(FaceCounts.FromIds(lastCards), rule.GetCurrentCardType(lastCards));

            var expected = new HashSet<Play>();
            for (var mask = 1; mask < 1 << hand.Count; mask++)
            {
                var cards = hand.Where((_, i) => (mask & (1 << i)) != 0).ToList();
                var type = last.IsNone ? rule.GetCurrentCardType(cards) : rule.IsCanOutCardType(cards, last.Type);
                if (type != PokerType.Error && (last.IsNone || rule.IsGreaterThanLastPokers(cards, last.ToDisCards())))
                {
                    expected.Add(new Play(FaceCounts.FromIds(cards), type));
                }
            }
            var moves = solver.Moves(new EndgamePosition(FaceCounts.FromIds(hand), FaceCounts.FromIds(other), last));

            Assert.Equal(!last.IsNone, moves.Remove(Play.None));
            Assert.True(expected.SetEquals(moves), $"hand {FaceCounts.FromIds(hand)} on {last.Cards}: {string.Join(" | ", moves.Select(m => m.Cards))}");
        }
    }

    [Fact]
    public void The_winner_the_plays_to_the_end_and_the_best_play_agree_with_a_plain_search_of_every_line()
    {
        // One solver answers every question of a round, as the service's does, so what it keeps between questions is
        // checked too; the plain search remembers nothing but finished answers.
        var random = new Random(7);
        var rule = new OrdinaryPokerRule();
        for (var round = 0; round < 40; round++)
        {
            var solver = new EndgameSolver(new EndgameRules(), PuzzleReplies.LevelSearchLimit);
            var plain = new Dictionary<EndgamePosition, int>();
            var deck = Enumerable.Range(0, 54).OrderBy(_ => random.Next()).ToList();
            var mover = deck.Take(random.Next(1, 7)).ToList();
            var other = deck.Skip(7).Take(random.Next(1, 7)).ToList();
            var lastCards = round % 2 == 0 ? [] : AnyPlay(rule, deck.Skip(14).Take(5).ToList(), random);
            var last = lastCards.Count == 0 ? Play.None : new Play(FaceCounts.FromIds(lastCards), rule.GetCurrentCardType(lastCards));
            var start = new EndgamePosition(FaceCounts.FromIds(mover), FaceCounts.FromIds(other), last);
            var positions = new List<EndgamePosition> { start };
            positions.AddRange(solver.Moves(start).Select(start.After).OfType<EndgamePosition>().OrderBy(_ => random.Next()));

            foreach (var position in positions)
            {
                var expected = PlainPlaysToEnd(solver, position, plain);
                var best = solver.BestMove(position);
                Assert.True(expected == solver.PlaysToEnd(position), $"{position.Mover} against {position.Other} on {position.Last.Cards}");
                Assert.Equal(expected > 0, solver.Wins(position));
                Assert.Equal(solver.Moves(position).First(move => PlainPlaysAfter(solver, position, move, plain) == expected), best);
            }
        }
    }

    /// <summary>Plays to the end by trying every line: positive when the seat to move wins (soonest), else negative (longest).</summary>
    private static int PlainPlaysToEnd(EndgameSolver solver, EndgamePosition position, Dictionary<EndgamePosition, int> known)
    {
        if (!known.TryGetValue(position, out var plays))
        {
            var after = solver.Moves(position).Select(move => PlainPlaysAfter(solver, position, move, known)).ToList();
            plays = after.Any(p => p > 0) ? after.Where(p => p > 0).Min() : after.Min();
            known[position] = plays;
        }
        return plays;
    }

    /// <summary>Plays to the end for the seat to move when it makes <paramref name="move"/> and both play on as best they can.</summary>
    private static int PlainPlaysAfter(EndgameSolver solver, EndgamePosition position, Play move, Dictionary<EndgamePosition, int> known) =>
        position.After(move) is { } next ? PlainPlaysToEnd(solver, next, known) is var theirs && theirs > 0 ? -(theirs + 1) : 1 - theirs : 1;

    private static List<int> AnyPlay(OrdinaryPokerRule rule, List<int> hand, Random random)
    {
        for (var tries = 0; tries < 50; tries++)
        {
            var cards = hand.Where(_ => random.Next(2) == 0).ToList();
            if (cards.Count > 0 && rule.GetCurrentCardType(cards) != PokerType.Error)
            {
                return cards;
            }
        }
        return [hand[0]];
    }

    public static FaceCounts Hand(string faces)
    {
        var counts = FaceCounts.Empty;
        foreach (var face in faces.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            counts = counts.With(face, counts[face] + 1);
        }
        return counts;
    }
}
