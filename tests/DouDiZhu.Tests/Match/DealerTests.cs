/*
 * Checks that the dealers put the promised cards in seat 0's hand without losing or duplicating a
 * card. The tables draw from a seeded random source, so a failing seed can be repeated. Full deals
 * go through Init, CreatePoker and Deal in that order, while several swap tests set the hands
 * directly with NewPrepared and skip Init. The swaps share filtrationHandPoker, the list of seat 0
 * cards that later swaps must leave in place.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Deal;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Tests.Match;

public class DealerTests
{
    /// <summary>
    /// Builds a buff with a single entry asking for count bombs of minFace or higher; the default 3
    /// is the lowest face, so it excludes none.
    /// </summary>
    private static AddHandPokerTypeBuff Bombs(int count, int minFace = 3) => new()
    {
        pokers = [new PokersBuff { _pokerType = PokerType.ZhaDan, minPokerFaceValue = minFace, pokerTypeNum = count }],
    };

    private static AddHandPokerTypeBuff Singles(int count, int minFace) => new()
    {
        pokers = [new PokersBuff { _pokerType = PokerType.DanPai, minPokerFaceValue = minFace, pokerTypeNum = count }],
    };

    /// <summary>
    /// Comparing the sorted ids with 0 to 53 catches a lost card and a duplicate alike. With 17
    /// cards in each of three hands, exactly three are left for the landlord.
    /// </summary>
    private static void AssertConserved(GameTable table)
    {
        var all = table.playerTilesHand.SelectMany(h => h).Concat(table.landlordsPokers).Order();
        Assert.Equal(Enumerable.Range(0, 54), all);
        Assert.All(table.playerTilesHand, h => Assert.Equal(17, h.Count));
    }

    [Fact]
    public void Buff_swaps_never_move_a_protected_card_out_of_seat_zero()
    {
        for (var seed = 1; seed <= 300; seed++)
        {
            var fixture = new MatchFixture(seed);
            var table = new GameClassicsTable(new SeededRandom(seed));
            table.Init(GameModel.Classics, fixture.Data);
            table.CreatePoker(isNeedBomb: seed % 2 == 0);
            table.StartFiltrationHandPoker();
            // A copy is needed because the buffs add to the same list. The copy checks the cards
            // protected before the swaps; the live list also checks that the second buff left the
            // first one's cards alone.
            var protectedAtStart = table.filtrationHandPoker.ToList();

            table.NewHandBuff(Bombs(2, 8));
            table.NewHandBuff(Singles(2, 14));

            var hand = table.playerTilesHand[0];
            Assert.All(protectedAtStart, id => Assert.Contains(id, hand));
            Assert.All(table.filtrationHandPoker, id => Assert.Contains(id, hand));
            AssertConserved(table);
        }
    }

    [Fact]
    public void Only_the_jokers_and_complete_bombs_of_seat_zero_are_protected()
    {
        // The jokers are 52 and 53, and 24 to 27 are the four nines. The three fives, 8 to 10, are
        // not a complete bomb and stay free to be swapped. The list starts with the small joker
        // whatever the order in the hand.
        var table = NewPrepared(seat0: [53, 52, 24, 25, 26, 27, 8, 9, 10, 0, 4, 12, 16, 20, 30, 34, 38]);
        table.StartSavePokerHands();
        Assert.Equal([52, 53, 24, 25, 26, 27], table.filtrationHandPoker);
    }

    [Fact]
    public void A_bomb_buff_when_seat_zero_holds_three_of_the_face_moves_in_only_the_fourth()
    {
        // Seat 0 holds three kings and the fourth is a landlord card; the lowest A and 2 are protected, so the draw is the K.
        int[] before = [40, 41, 42, 0, 1, 4, 5, 8, 9, 12, 13, 16, 17, 20, 21, 24, 25];
        var table = NewPrepared(seat0: [.. before], landlords: [43, 2, 3]);
        table.filtrationHandPoker.AddRange([44, 48]);
        table.AddZhaDanBomb(13);
        var hand = table.playerTilesHand[0];
        Assert.Contains(43, hand);
        // Sixteen of the old cards remain, so one card left in exchange for 43. A swap that
        // fetched the whole bomb anew would have pushed out more.
        Assert.Equal(16, hand.Intersect(before).Count());
        Assert.Subset(table.filtrationHandPoker.ToHashSet(), new HashSet<int> { 40, 41, 42, 43 });
        AssertConserved(table);
    }

    [Fact]
    public void A_single_buff_from_the_small_joker_only_ever_adds_a_joker()
    {
        for (var seed = 1; seed <= 50; seed++)
        {
            // Seat 0 holds ids 0 to 16 and no landlord cards are given, so NewPrepared makes 51,
            // 52 and 53 the landlord cards. The swap must therefore fetch its joker from there.
            var table = NewPrepared(seat0: Enumerable.Range(0, 17).ToList(), seed: seed);
            table.AddDanZhang(16);
            Assert.Single(table.filtrationHandPoker);
            Assert.True(table.filtrationHandPoker[0] >= 52);
            Assert.Contains(table.filtrationHandPoker[0], table.playerTilesHand[0]);
        }
    }

    [Fact]
    public void With_a_good_hand_rule_seat_zeros_cards_rate_at_least_the_threshold()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var fixture = new MatchFixture(seed);
            var table = new GameClassicsTable(new SeededRandom(seed));
            table.Init(GameModel.Classics, fixture.Data);
            table.CreatePoker(false);
            // A classic deal goes round card by card, so positions 0, 3, 6 and so on are seat 0's
            // hand and can be rated before Deal runs.
            var seatZero = table.pokerList.Where((_, i) => i % 3 == 0).ToList();
            Assert.True(table.CalculateHandsPokePower(seatZero) >= GameClassicsTable.GoodHandPower, $"seed {seed}");
        }
    }

    [Theory]
    [InlineData("b")]
    [InlineData("c")]
    public void Test_groups_b_and_c_deal_seat_zero_at_least_the_group_threshold_and_keep_all_cards(string group)
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            var fixture = new MatchFixture(seed, group);
            // With the good-hand rules out of force, a strong hand can be credited to the test
            // group alone.
            fixture.NoGoodHandRules();
            var table = new GameClassicsTable(new SeededRandom(seed));
            table.Init(GameModel.Classics, fixture.Data);
            table.CreatePoker(isNeedBomb: true);
            var seats = fixture.Seats();
            table.Deal(seats);
            var seatZero = seats.playerInfos[0].tilesHand;

            Assert.True(table.CalculateHandsPokePower(seatZero) >= GameClassicsTable.GroupPower, $"seed {seed}");
            Assert.Contains(seatZero.GroupBy(PokerTools.IdToFaceValue), g => g.Count() == 4);
            Assert.Equal(Enumerable.Range(0, 54), seats.playerInfos.SelectMany(p => p.tilesHand).Concat(table.landlordsPokers).Order());
        }
    }

    [Fact]
    public void A_hand_with_one_joker_takes_the_other_whenever_it_tops_the_stack()
    {
        var table = new GameClassicsTable(new SeededRandom(1));
        var hand = new List<int> { 52, 0, 4 };
        var stack = new List<int> { 1, 53, 44 };
        // Holding 52 makes the hand take 53 as soon as it comes up. The stack ends as 44, 1 rather
        // than 1, 44, so a card passed over goes round to the other end instead of being dropped.
        table.SelectPokeAdd(ref hand, ref stack);
        Assert.Equal(53, hand[^1]);
        Assert.Equal([44, 1], stack);
    }

    [Fact]
    public void The_packet_deal_gives_seat_zero_positions_0_to_5_18_to_23_and_45_to_49()
    {
        // Seat 0's packets of 6, 6 and 5 make its 17 cards. The last round does not begin with
        // seat 0: seat 1 takes 36 to 39 there and also the closing card 50, which brings it to 17
        // as well.
        var seats = Enumerable.Range(0, 51).Select(i => GameNoShuffleTable.PacketSeat(i, 51)).ToList();
        int[] seatZero = [.. Enumerable.Range(0, 6), .. Enumerable.Range(18, 6), .. Enumerable.Range(45, 5)];
        Assert.Equal(seatZero, Enumerable.Range(0, 51).Where(i => seats[i] == 0));
        Assert.Equal([17, 17, 17], Enumerable.Range(0, 3).Select(s => seats.Count(x => x == s)));
        Assert.Equal(1, seats[50]);
        Assert.Equal([1, 1, 1, 1], seats.Skip(36).Take(4));
    }

    /// <summary>
    /// In the counts below t stands for triples, s for singles and p for pairs: 4 - 1 - 2 = 1 is
    /// kept, while 3 - 2 - 3 = -2 is cut again. The last hand has four triples like the second, but
    /// its straight comes without a bomb.
    /// </summary>
    [Theory]
    // Two bombs and a straight: never recut.
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 12, 16, 20, 24 }, false)]
    // Four triples, two pairs and a single: t - s - p = 1.
    [InlineData(new[] { 0, 1, 2, 8, 9, 10, 16, 17, 18, 24, 25, 26, 32, 33, 40, 41, 48 }, false)]
    // Three triples, three pairs and two singles: t - s - p = -2.
    [InlineData(new[] { 0, 1, 2, 8, 9, 10, 16, 17, 18, 24, 25, 32, 33, 40, 41, 48, 52 }, true)]
    // A straight 3 to 7 without bombs.
    [InlineData(new[] { 0, 4, 8, 12, 16, 24, 25, 26, 32, 33, 34, 40, 41, 42, 48, 49, 50 }, true)]
    public void A_weak_hand_is_cut_again(int[] hand, bool expected)
    {
        // The fixture is created for what its constructor installs, such as the static
        // MatchRuntime.GameData, since this table never goes through Init.
        _ = new MatchFixture();
        Assert.Equal(expected, new GameNoShuffleTable(new SeededRandom(1)).CheckNeedRecut(hand.ToList()));
    }

    [Fact]
    public void NoShuffle_deals_the_stored_deck_with_packets_and_records_the_bombs_dealt()
    {
        var fixture = new MatchFixture(mode: GameModel.NoShuffle);
        fixture.NoGoodHandRules();
        var store = fixture.Game.Data.gameTableData;
        var table = new GameNoShuffleTable(new SeededRandom(3));
        table.Init(GameModel.NoShuffle, fixture.Data);
        table.CreatePoker(isNeedBomb: true);
        var seats = fixture.Seats();
        var deck = table.pokerList.ToList();
        table.Deal(seats);

        Assert.Equal(51, deck.Count);
        // The requested bomb lies in the first four positions, inside the opening packet of six,
        // so it reaches seat 0 whole.
        Assert.Single(deck.Take(4).Select(PokerTools.IdToFaceValue).Distinct());
        Assert.Equal(deck.Take(6), seats.playerInfos[0].tilesHand.Take(6));
        Assert.Equal(Enumerable.Range(0, 54), seats.playerInfos.SelectMany(p => p.tilesHand).Concat(table.landlordsPokers).Order());
        // The first match writes its bomb count to slot 0 and moves the saved index on to 1, the
        // slot for the next match.
        Assert.Equal(1, fixture.Game.Services.Preferences.GetInt("SaveGameBoomCountIndex"));
        Assert.True(store.GetIntData("SaveGameBoomCountPrefix0") >= 1);
    }

    [Fact]
    public void A_NoShuffle_deck_none_of_whose_cuts_passes_is_still_dealt()
    {
        var fixture = new MatchFixture(mode: GameModel.NoShuffle);
        fixture.NoGoodHandRules();
        // Ascending order: every rotation deals seat 0 runs of consecutive faces, which split into straights.
        fixture.Game.Data.gameTableData.noShuffle = Enumerable.Range(0, 54).ToList();
        var table = new GameNoShuffleTable(new SeededRandom(5));
        table.Init(GameModel.NoShuffle, fixture.Data);
        // No cut of this deck can pass, so returning at all shows that the search for a better cut
        // has an end.
        table.CreatePoker(false);
        Assert.Equal(51, table.pokerList.Count);
        Assert.Equal(3, table.landlordsPokers.Count);
    }

    [Fact]
    public void The_earth_wild_face_differs_from_the_heaven_face_and_each_list_ends_with_its_face()
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            var fixture = new MatchFixture(seed, mode: GameModel.LZ);
            var table = new GameLZTable(new SeededRandom(seed));
            table.Init(GameModel.LZ, fixture.Data);
            Assert.NotEqual(table.lzTian, table.lzDi);
            Assert.DoesNotContain(table.diLZPokers, id => PokerTools.IdToFaceValue(id) == table.lzTian);
            // The last card of each list fixes the face, so the list and the chosen face must not
            // be changed separately.
            Assert.Equal(table.lzTian, PokerTools.IdToFaceValue(table.tianLZPokers[^1]));
            Assert.Equal(table.lzDi, PokerTools.IdToFaceValue(table.diLZPokers[^1]));
        }
    }

    [Fact]
    public void A_new_players_first_LZ_deal_gives_seat_zero_cards_of_both_wild_faces()
    {
        for (var seed = 1; seed <= 30; seed++)
        {
            var fixture = new MatchFixture(seed, mode: GameModel.LZ);
            var table = new GameLZTable(new SeededRandom(seed));
            table.Init(GameModel.LZ, fixture.Data);
            table.CreatePoker(false);
            var seats = fixture.Seats();
            // The fixture's untouched new-player data keeps the good-hand rule in force. Seat 0
            // still has 17 cards afterwards, so the wild cards are swapped in, not added.
            table.Deal(seats);
            var hand = seats.playerInfos[0].tilesHand;
            Assert.Contains(hand, id => PokerTools.IdToFaceValue(id) == table.lzTian);
            Assert.Contains(hand, id => PokerTools.IdToFaceValue(id) == table.lzDi);
            Assert.Equal(17, hand.Count);
        }
    }

    [Fact]
    public void A_second_heaven_card_request_when_seat_zero_already_holds_all_four_is_refused()
    {
        var table = (GameLZTable)NewPrepared(seat0: [16, 17, 18, 0, 1, 4, 5, 8, 9, 12, 13, 20, 21, 24, 25, 28, 29], landlords: [19, 2, 3], lz: true);
        // Seat 0 starts with three sevens, 16 to 18, and the fourth, 19, is a landlord card. The
        // first request fetches it; the second finds none left outside the hand and returns false.
        Assert.True(table.AddLZPoker(7));
        Assert.False(table.AddLZPoker(7));
        Assert.Equal(4, table.playerTilesHand[0].Count(id => PokerTools.IdToFaceValue(id) == 7));
    }

    /// <summary>
    /// Builds a table as if already dealt. Missing landlord cards are filled up to three with the
    /// highest unused ids, and the rest is split between seats 1 and 2. seat0 must hold 17 distinct
    /// ids, or the last seat will not get 17. It is copied, so swaps leave the caller's list
    /// unchanged, whereas a landlords list passed in becomes the table's own.
    /// </summary>
    private static GameTable NewPrepared(List<int> seat0, List<int>? landlords = null, int seed = 1, bool lz = false)
    {
        landlords ??= new List<int>();
        var rest = Enumerable.Range(0, 54).Except(seat0).Except(landlords).ToList();
        var fill = 3 - landlords.Count;
        landlords.AddRange(rest.TakeLast(fill));
        rest = rest.SkipLast(fill).ToList();
        GameTable table = lz ? new GameLZTable(new SeededRandom(seed)) : new GameClassicsTable(new SeededRandom(seed));
        table.landlordsPokers = landlords;
        table.playerTilesHand = [seat0.ToList(), rest.Take(17).ToList(), rest.Skip(17).ToList()];
        return table;
    }
}
