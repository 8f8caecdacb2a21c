using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;
using DouDiZhu.Tests.Players;
using DouDiZhu.Tests.Wildcards.Analysis;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Tests.Wildcards.Players;

/// <summary>A wild-card computer seat (1) with the other two hands, its table and a random source of choice.</summary>
internal static class LZSeatFixture
{
    /// <summary>A random source that answers every float and every integer draw with the values given.</summary>
    public sealed class FixedRandom(float value, int range) : IRandomSource
    {
        public float Value() => value;

        public int Range(int minInclusive, int maxExclusive) => Math.Clamp(range, minInclusive, maxExclusive - 1);
    }

    public static LZAIPlayer Seat(string hand, string previous, string next, FakeTable table, IRandomSource? random = null,
        LeadProfile? profile = null)
    {
        PlayerInfo[] infos = { new() { id = 0 }, new() { id = 1 }, new() { id = 2 } };
        infos[1].tilesHand.AddRange(WildHand.Of(hand));
        infos[0].tilesHand.AddRange(WildHand.Of(previous));
        infos[2].tilesHand.AddRange(WildHand.Of(next));
        var seat = new LZAIPlayer(random ?? new SeededRandom(1), () => profile ?? LeadProfile.Default);
        seat.Init(1, null, new LZPokerRule(), table);
        seat.SetPlayeInfo(infos);
        return seat;
    }

    /// <summary>A table whose last play is <paramref name="cards"/> (none: a free lead), the landlord at seat 1.</summary>
    public static FakeTable TableWith(string cards, int by = 0, int landlord = 1)
    {
        List<int> ids = WildHand.Of(cards);
        var info = new DisCardsInfo { dzID = landlord, disCards = ids, disCardPlayerID = by };
        info.disCardPokerType = ids.Count == 0 ? PokerType.None : new LZPokerRule().GetCurrentCardType(ids);
        return new FakeTable { gameModel = DouDiZhu.Foundation.Data.GameModel.LZ, disCardsInfo = info };
    }
}

public class LZAIPlayerTests
{
    private static (LZAIPlayer Seat, FakeTable Table) Seat(string hand, IRandomSource? random = null)
    {
        FakeTable table = LZSeatFixture.TableWith("");
        return (LZSeatFixture.Seat(hand, "3 3 4 4 5", "6 6 7 7 8", table, random), table);
    }

    [Theory]
    [InlineData("2 2", "2 2 w2", 4)] // a wild card adds 4 and no big-card points, even as a 2
    [InlineData("2 2", "2 2 W W", 8)]
    [InlineData("2 2", "2 2 2", 3)] // two 2s cost 4 points, three cost nothing: 6 points, halved
    [InlineData("2 2 2 2", "2 2 2 2 W", 4)]
    [InlineData("S B", "S B W", 4)]
    public void Each_wild_card_adds_four_to_the_bid_score(string hand, string more, int difference) =>
        Assert.Equal(difference, Seat(more).Seat.HandScore(0) - Seat(hand).Seat.HandScore(0));

    /// <summary>Bombs x 5 + big-card points / 2 + 100 / (hands + 1) + wild cards x 4, over two-group hands (33 for the hands).</summary>
    [Theory]
    [InlineData("K K 3", 34)] // 2 points
    [InlineData("2 2 3", 33)] // 4 points less 4 for two 2s
    [InlineData("2 2 2 3", 53)] // 6 points kept; the triple takes the 3 as kicker: one hand
    [InlineData("2 2 2 2 3", 38)] // a bomb; 8 points less 8 for four 2s
    [InlineData("S B 3", 40)] // the rocket is a bomb and its 4 points stay
    [InlineData("2 2 w2 3", 37)] // the wild card is 4, not a third 2
    [InlineData("A A A A 3", 38)] // four As cost their 4 points
    public void The_bid_score_counts_bombs_big_cards_hands_and_wild_cards(string hand, int score) =>
        Assert.Equal(score, Seat(hand).Seat.HandScore(0));

    [Theory]
    [InlineData("2 2 2 2 S B 3", 3)] // high band
    [InlineData("3 5 7 9 J", 2)] // five singles score 16: the middle band draws from 0 to 2 under 0.5
    [InlineData("3 5 7 9 J K", 0)] // six singles score 14: the low band passes under 0.7
    public void The_bid_follows_the_score_band(string hand, int bid)
    {
        // 0.3 passes only in the low band; the integer draw takes the top of its range.
        var (seat, _) = Seat(hand, new LZSeatFixture.FixedRandom(0.3f, 99));
        int answer = -1;
        seat.Thebe(0, b => answer = b);
        Assert.Equal(bid, answer);
    }
}

public class LZAIPlayerPlayTests
{
    private static LZAIPlayer Seat(string hand, string previous, string next, FakeTable table, IRandomSource? random = null) =>
        LZSeatFixture.Seat(hand, previous, next, table, random);

    private static FakeTable TableWith(string cards, int by = 0, int landlord = 1) => LZSeatFixture.TableWith(cards, by, landlord);

    [Theory]
    [InlineData("w9 w9 w9 K K K 5 5 5", "K K K w9")] // need 2, three wild cards: the highest face is completed
    [InlineData("w9 w9 K K K 5 5 5", null)] // need 2 and two wild cards: none would be left over
    [InlineData("w9 w9 w9 A A A A 5 5", "5 5 w9 w9")]
    public void A_lead_tops_up_a_face_to_a_bomb_when_wild_cards_are_left_over(string hand, string? lead)
    {
        List<int>? play = LZAIPlayer.BombCompletion(WildHand.Of(hand));
        Assert.Equal(lead is null ? null : WildHand.Faces(WildHand.Of(lead)), play is null ? null : WildHand.Faces(play));
    }

    [Theory]
    [InlineData("9 7 4", "6", "7")] // no pair: the middle card
    [InlineData("9 7 4", "7", "")]
    [InlineData("K K 5", "9", "K")] // a pair in hand: the highest card once it reaches the pooled top
    [InlineData("9 5", "9 9", "")] // two cards against a pair
    [InlineData("9 8 7 6 5", "4", "")] // five cards: not the counter's hand
    public void The_card_counter_answers_short_hands(string hand, string last, string answer)
    {
        FakeTable table = TableWith(last);
        LZAIPlayer seat = Seat(hand, "3 4", "3 4", table);
        Assert.Equal(answer, WildHand.Faces(seat.CheckSendForJPQ(table.disCardsInfo, WildHand.Of(hand))));
    }

    [Theory]
    [InlineData("5 5 5 6 6 6 3 4", "9 9 9 10 10 10 3 J K 2", "J 10 10 10 9 9 9 3")] // the first singles of the rest
    [InlineData("5 5 5 6 6 6 3 4", "9 9 9 10 10 10 4 4 K K", "10 10 10 9 9 9 4 4")] // too few singles: the lowest loose cards
    [InlineData("5 5 5 6 6 6 3 3 4 4", "9 9 9 10 10 10 7 7 8 8 K", "10 10 10 9 9 9 8 8 7 7")] // pairs as wings
    [InlineData("5 5 5 6 6 6 3 4", "W J J 10 10 10 9 9 9 3 5", "10 10 10 9 9 9 5 3")] // the natural run before one with a wild card
    [InlineData("5 5 5 6 6 6 3 4", "9 9 9 10 10 10 K", "")] // one card left for two wings
    [InlineData("10 10 10 J J J 3 4", "9 9 9 10 10 10 3 J K 2", "")] // the run is lower
    public void An_airplane_is_beaten_by_the_run_with_the_fewest_wild_cards_and_the_lowest_wings(string last, string hand, string answer)
    {
        FakeTable table = TableWith(last);
        LZAIPlayer seat = Seat(hand, "3 3 4", "3 3 4", table);
        Assert.Equal(answer, WildHand.Faces(seat.FindBigThanCardSimple2(table.disCardsInfo, WildHand.Of(hand), 0)));
    }

    [Theory]
    [InlineData("S B", "2 2 2 2 S B", 100, "")] // a rocket on the table
    [InlineData("5 5 5 5", "4 4 4 4 3", 100, "")] // no bomb beats it
    [InlineData("5 5 5 5", "6 6 6 6 3", 100, "6 6 6 6")]
    [InlineData("2", "5 5 5 5 3", 60, "5 5 5 5", 119)] // nothing beats the single: the draw under 120 bombs
    [InlineData("2", "5 5 5 5 3", 60, "", 120)]
    [InlineData("9", "10 K", 60, "10")] // two cards: the lower card that beats
    [InlineData("9", "8 K", 60, "K")]
    [InlineData("9", "8 5", 100, "")]
    public void The_beating_search_holds_bombs_back_by_willingness(string last, string hand, int must, string answer, int draw = 0)
    {
        FakeTable table = TableWith(last);
        LZAIPlayer seat = Seat(hand, "3 3 4", "3 3 4", table, new LZSeatFixture.FixedRandom(0.5f, draw));
        Assert.Equal(answer, WildHand.Faces(seat.FindBigThanCardSimple2(table.disCardsInfo, WildHand.Of(hand), must)));
    }

    [Theory]
    [InlineData("w9 w9 w9 w9 7 7 7 4 4", "7 7 7 w9")] // need 3, four wild cards: a bomb answers the single
    [InlineData("w9 w9 w9 K K K K 5 5", "5 5 w9 w9")]
    public void A_follow_completes_a_bomb_when_wild_cards_are_left_over(string hand, string answer)
    {
        FakeTable table = TableWith("3", by: 0, landlord: 0);
        LZAIPlayer seat = Seat(hand, "3 4 5 6 7 8 9 10 J Q K", "3 4 5 6 7 8 9 10 J Q K", table);
        Assert.Equal(WildHand.Faces(WildHand.Of(answer)), WildHand.Faces(seat.FindTheRightCard(table.disCardsInfo, WildHand.Of(hand))));
    }

    [Theory]
    [InlineData("9 9 9 9 5 5 5 5", "5 5 5 5")] // the first bomb leaves the other
    [InlineData("9 9 9 9 5 5 5 w9", "9 5 5 5")] // the 5s with the wild card, leaving the 9s
    [InlineData("9 9 9 9 5 5 5 5 3", "")] // three faces: the bomb is held back
    [InlineData("w9 9 9 9 5 5 5 5 3", "")]
    public void Against_a_kind_it_cannot_beat_a_hand_of_two_bombs_plays_one(string hand, string answer)
    {
        FakeTable table = TableWith("3 4 5 6 7", by: 0, landlord: 0);
        // The landlord's many cards make the seat unwilling to bomb, and the draw holds the bomb back.
        LZAIPlayer seat = Seat(hand, "3 4 5 6 7 8 9 10 J Q K 3 4 5 6 7 8", "3 4 5", table, new LZSeatFixture.FixedRandom(0.5f, 199));
        Assert.Equal(answer, WildHand.Faces(seat.FindTheRightCard(table.disCardsInfo, WildHand.Of(hand))));
    }

    [Theory]
    [InlineData("7 6 5 4 3", "10 9 8 7 6 5 4", "9 8 7 6 5")] // cut from a longer straight, from the low end up
    [InlineData("7 6 5 4 3", "w7 J 10 9 8", "J 10 9 8 7")] // a wild card fills the straight
    [InlineData("9 9 9 4 4", "K K K 5 5 3", "K K K 5 5")]
    [InlineData("9 9 9 4 4", "K K K 8 8 8 5 5 5", "K K K 5 5")] // with two triples left, the split's first (lowest) gives the pair
    [InlineData("9 9 9 4 4", "K K K 8 8 8", "")] // one triple left gives no pair
    [InlineData("9 9 9 4 4", "8 8 8 5 5 3", "")]
    public void The_last_chance_finders_answer_a_landlord_close_to_going_out(string last, string hand, string answer)
    {
        FakeTable table = TableWith(last, by: 0, landlord: 0);
        LZAIPlayer seat = Seat(hand, "3 4 5", "3 4 5 6 7 8 9 10 J Q K", table);
        List<int> found = table.disCardsInfo.disCardPokerType == PokerType.DanShun
            ? seat.FindStraightSimple(table.disCardsInfo, WildHand.Of(hand))
            : seat.FindThreePlusTwo(table.disCardsInfo, WildHand.Of(hand));
        Assert.Equal(answer, WildHand.Faces(found));
    }

    [Theory]
    [InlineData(2, 100, 100, 0)]
    [InlineData(3, 99, 99, 0)]
    [InlineData(4, 99, 99, 0)]
    [InlineData(5, 99, 99, 71)]
    [InlineData(8, 99, 99, 53)]
    [InlineData(9, 47, 55, 48)]
    [InlineData(17, 0, 15, 0)]
    public void Willingness_falls_with_the_cards_the_player_holds(int cards, int landlord, int farmer, int partner)
    {
        Assert.Equal(landlord, LZAIPlayer.LandlordMust(cards));
        Assert.Equal(farmer, LZAIPlayer.FarmerMust(cards));
        Assert.Equal(partner, LZAIPlayer.PartnerMust(cards));
    }
}

public class LZAIPlayerRoleTests
{
    private const string Many = "3 4 5 6 7 8 9 10 J Q K A 2 3 4 5 6";

    private static readonly LeadProfile Stronger = new() { CanOpenHigherAI = true };

    [Theory]
    [InlineData("5 5 5 K K 3", "5 5 5 3")] // a pair of K or higher yields to a single
    [InlineData("5 5 5 Q Q 3 8 8", "8 8 5 5 5")]
    [InlineData("8 8 8 7 7 7 J J J 3", "J 8 8 8 7 7 7 3")] // a triple of the rest gives the missing wing
    [InlineData("8 8 8 7 7 7 K K 2 2 A", "2 2 K K 8 8 8 7 7 7")] // one single short: pair wings
    [InlineData("8 8 8 7 7 7 6 6 6 K Q Q 3 3", "Q 8 8 8 7 7 7 6 6 6 3 3")] // three wings from two pairs
    public void A_triple_or_plane_lead_takes_its_kickers_from_the_rest(string hand, string lead)
    {
        FakeTable table = LZSeatFixture.TableWith("");
        LZAIPlayer seat = LZSeatFixture.Seat(hand, Many, Many, table);
        Assert.Equal(lead, WildHand.Faces(seat.OutCardByItsself(WildHand.Of(hand))));
    }

    [Theory]
    [InlineData(0, 0.5f, true)]
    [InlineData(1, 0.1f, true)] // after the landlord's first play a whole hand goes one time in five
    [InlineData(1, 0.5f, false)]
    [InlineData(2, 0.5f, true)]
    public void The_stronger_seat_seldom_leads_its_whole_hand_right_after_the_landlords_first_play(int landlordPlays, float draw, bool whole)
    {
        const string hand = "5 5 5 5 9 8";
        FakeTable table = LZSeatFixture.TableWith("");
        table.landlordOutCardNum = landlordPlays;
        LZAIPlayer seat = LZSeatFixture.Seat(hand, Many, Many, table, new LZSeatFixture.FixedRandom(draw, 0), Stronger);
        Assert.Equal(whole, seat.OutCardByItsself(WildHand.Of(hand)).Count == 6);
    }

    [Theory]
    [InlineData("2 9 7 6 3", "A 3", "2")] // the highest single when it tops the landlord's cards
    [InlineData("2 2 7 6", "A 3", "2")] // else a single above them from a split pair
    [InlineData("K K K K 7 6", "A 3", "K K K K")] // else the search's single, raised to the bomb of the highest card
    [InlineData("2 9 7 6 3", "A 3 3", "6")] // three cards left: the ordinary answer
    public void A_farmer_stops_the_next_seat_landlord_on_two_cards(string hand, string landlord, string answer)
    {
        FakeTable table = LZSeatFixture.TableWith("5", by: 2, landlord: 2);
        LZAIPlayer seat = LZSeatFixture.Seat(hand, "5 6 7 8 9 10 J", landlord, table);
        Assert.Equal(answer, WildHand.Faces(seat.FindTheRightCard(table.disCardsInfo, WildHand.Of(hand))));
    }

    /// <summary>The partner (seat 0) played; the landlord is the next seat (2).</summary>
    public static TheoryData<string, string, string, string, bool, string> PartnerPositions => new()
    {
        // Landlord on one card above the partner's single: the highest single that tops it.
        { "8", "K 9 6 4", "5 6 7 8 9", "10", false, "K" },
        // Two groups left: a bomb no other hand outranks.
        { "8", "K K K K 3 4 5 6 7", "5 6 7 8 9", "3 4 5 7 8 9 10 J", false, "K K K K" },
        // Landlord on four cards, the partner on two: beat the pair only if the partner could not beat ours.
        { "5 5", "9 9 3 6 J", "Q Q", "3 4 5 6", false, "9 9" },
        { "5 5", "9 9 3 6 J", "7 7", "3 4 5 6", false, "" },
        // Landlord's hand is two groups of another kind: the partner's pair stands.
        { "5 5", "9 9 J J 3 4", "3 4 6 7 8", "8 8 8 7 7", false, "" },
        { "5 5", "9 9 J J 3 4", "3 4 6 7 8", "8 8 8 7 7 4 3", false, "9 9" },
        // Stronger seat: a beat that leaves enough singles the other hands cannot top costs nothing; otherwise the
        // landlord on one card is stopped with the highest single.
        { "5", "9 A K 3", "3 3 4", "K", true, "9" },
        { "5", "9 A K 3", "2 2 4", "K", true, "A" },
        { "5", "9 A K 3", "3 3 4", "K", false, "A" },
    };

    [Theory]
    [MemberData(nameof(PartnerPositions))]
    public void A_farmer_answers_its_partner_by_what_the_landlord_and_the_partner_hold(string last, string hand,
        string partner, string landlord, bool stronger, string answer)
    {
        FakeTable table = LZSeatFixture.TableWith(last, by: 0, landlord: 2);
        LZAIPlayer seat = LZSeatFixture.Seat(hand, partner, landlord, table, profile: stronger ? Stronger : null);
        Assert.Equal(answer, WildHand.Faces(seat.FindTheRightCard(table.disCardsInfo, WildHand.Of(hand))));
    }

    [Fact]
    public void A_turn_reads_the_player_profile_once()
    {
        // Reading the profile asks the player data, which the stronger-play switch writes to.
        int reads = 0;
        PlayerInfo[] infos = { new() { id = 0 }, new() { id = 1 }, new() { id = 2 } };
        infos[0].tilesHand.AddRange(WildHand.Of("3 4 5 6 7 8 9"));
        infos[1].tilesHand.AddRange(WildHand.Of("w9 w9 K K K 8 8 8 7 7 5 5 4"));
        infos[2].tilesHand.AddRange(WildHand.Of("3 4 5 6 7 8 9 10 J"));
        FakeTable table = LZSeatFixture.TableWith("4 4", by: 0, landlord: 2);
        var seat = new LZAIPlayer(new SeededRandom(1), () => { reads++; return Stronger; });
        seat.Init(1, null, new LZPokerRule(), table);
        seat.SetPlayeInfo(infos);
        seat.IsAskForCard(1, table.disCardsInfo, infos, new RecordingOutCard());
        seat.OutCard(infos[1].tilesHand, new RecordingOutCard());
        Assert.Equal(2, reads);
    }

    [Fact]
    public void The_card_counter_answers_the_partner_when_the_streak_turns_it_on()
    {
        FakeTable table = LZSeatFixture.TableWith("9", by: 0, landlord: 2);
        var counting = new LeadProfile { PlayerRowWinNum = 10 };
        Assert.Equal("K", WildHand.Faces(LZSeatFixture.Seat("K K 5", "3 4", "3 4 5 6", table, profile: counting)
            .FindTheRightCard(table.disCardsInfo, WildHand.Of("K K 5"))));
        Assert.Equal("", WildHand.Faces(LZSeatFixture.Seat("K K 5", "3 4", "3 4 5 6", table)
            .FindTheRightCard(table.disCardsInfo, WildHand.Of("K K 5"))));
    }

    /// <summary>Draws from whichever source the position sets, so one seat can answer many seeded positions.</summary>
    private sealed class SwitchedRandom : IRandomSource
    {
        public IRandomSource Source = new SeededRandom(0);

        public float Value() => Source.Value();

        public int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    }

    [Fact]
    public void A_seat_that_answered_other_positions_answers_as_a_new_seat_would()
    {
        var strong = LeadProfile.Default with { CanOpenHigherAI = true, CanOpenAI_3_0 = true, PlayerRowWinNum = 99 };
        LeadProfile profile = LeadProfile.Default;
        var random = new SwitchedRandom();
        var reused = new LZAIPlayer(random, () => profile);
        for (int seed = 0; seed < 150; seed++)
        {
            profile = seed % 3 == 0 ? strong : LeadProfile.Default;
            var deal = new SeededRandom(seed);
            int wildFace = deal.Range(3, 15);
            List<int> deck = Enumerable.Range(0, 54).Select(id => id < 52 && id / 4 + 3 == wildFace ? wildFace + 51 : id).ToList();
            for (int i = deck.Count - 1; i > 0; i--)
            {
                int j = deal.Range(0, i + 1);
                (deck[i], deck[j]) = (deck[j], deck[i]);
            }
            int size = seed % 2 == 0 ? 17 : 20;
            PlayerInfo[] infos = { new() { id = 0 }, new() { id = 1, isLandlord = size == 20 }, new() { id = 2 } };
            infos[1].tilesHand.AddRange(deck.Take(size));
            infos[0].tilesHand.AddRange(deck.Skip(size).Take(37 - size));
            infos[2].tilesHand.AddRange(deck.Skip(37));
            int landlord = size == 20 ? 1 : 0;
            var table = new FakeTable { gameModel = DouDiZhu.Foundation.Data.GameModel.LZ, disCardsInfo = new DisCardsInfo { dzID = landlord } };
            var previous = new LZAIPlayer(new SeededRandom(seed), () => LeadProfile.Default);
            previous.Init(0, null, new LZPokerRule(), table);
            previous.SetPlayeInfo(infos);
            var lead = new RecordingOutCard();
            previous.OutCard(infos[0].tilesHand, lead);
            DisCardsInfo[] tables =
            {
                new() { dzID = landlord },
                new() { dzID = landlord, disCards = lead.Shown!, disCardPokerType = lead.Type, disCardPlayerID = 0 },
            };
            foreach (DisCardsInfo faced in tables)
            {
                table.disCardsInfo = faced;
                random.Source = new SeededRandom(seed);
                string again = Answer(reused, infos, table);
                string fresh = Answer(new LZAIPlayer(new SeededRandom(seed), () => profile), infos, table);
                Assert.True(fresh == again, $"seed {seed}, table [{string.Join(",", faced.disCards)}]: {again} instead of {fresh}");
            }
        }
    }

    /// <summary>The seat's bid and its answer to the table, seated at seat 1.</summary>
    private static string Answer(LZAIPlayer seat, PlayerInfo[] infos, FakeTable table)
    {
        seat.Init(1, null, new LZPokerRule(), table);
        seat.SetPlayeInfo(infos);
        int bid = -1;
        seat.Thebe(-1, b => bid = b);
        var answer = new RecordingOutCard();
        seat.IsAskForCard(1, table.disCardsInfo, infos, answer);
        return $"bid {bid}, [{string.Join(",", answer.Removed!)}] {answer.Type}";
    }
}
