/*
 * Checks the table state shared by the game modes: the deck and landlord cards, the card counter,
 * bidding, spring, the last play and the rating of a hand. NewTable supplies a classic table that
 * has been through Init, and each test then calls the table directly and reads its public fields.
 * The expected values fix card order and list identity as well as content, since other code can
 * hold these lists and records.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Tests.Match;

public class GameTableTests
{
    private static GameClassicsTable NewTable(int seed = 1)
    {
        var fixture = new MatchFixture(seed);
        var table = new GameClassicsTable(new SeededRandom(seed));
        table.Init(GameModel.Classics, fixture.Data);
        return table;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_bomb_shuffle_dealt_plainly_gives_seat_zero_all_four_cards_of_one_natural_face(int seed)
    {
        var table = NewTable(seed);
        var deck = table.ShuffleBomb(table.CreatePoker());
        var seatZero = deck.Where((_, i) => i % 3 == 0).ToList();

        Assert.Equal(Enumerable.Range(0, 54), deck.Order());
        // Key 15 is the face of the 2, the highest natural one; the jokers are 16 and 17.
        Assert.Contains(seatZero.GroupBy(PokerTools.IdToFaceValue), g => g.Count() == 4 && g.Key <= 15);
    }

    [Fact]
    public void The_landlord_cards_are_the_last_three_of_the_deck_last_first()
    {
        var table = NewTable();
        var deck = table.CreatePoker();
        // CreatePoker without arguments returns the ids in ascending order, so the last three are
        // known. SelectLandlords also removes them from the list it is given, which leaves 51.
        Assert.Equal([53, 52, 51], table.SelectLandlords(deck));
        Assert.Equal(51, deck.Count);
    }

    [Fact]
    public void The_card_counter_starts_from_both_computer_hands_and_the_landlord_cards()
    {
        var table = NewTable();
        var deck = table.Shuffle(table.CreatePoker());
        table.landlordsPokers = table.SelectLandlords(deck);
        var counts = table.TablePokerToNoAD(deck.Take(17).ToList(), deck.Skip(17).Take(17).ToList());

        Assert.Equal(15, counts.Count);
        // Two hands of 17 and three landlord cards make 37. Slots 0 to 12 count the faces 3 to 2,
        // and 13 and 14 the jokers, so a joker in the player's own hand is missing from those two.
        Assert.Equal(37, counts.Sum());
        Assert.Equal(Enumerable.Range(52, 2).Count(j => deck.Take(34).Concat(table.landlordsPokers).Contains(j)), counts[13] + counts[14]);
    }

    [Fact]
    public void The_bidding_ends_when_it_comes_back_to_its_opener_and_only_a_higher_bid_counts()
    {
        var table = NewTable();
        // The argument 2 is the opener and the turn goes down the seats: 2, 1, 0. After seat 0 it
        // would be the opener's turn again, which gives -1; after seat 1 it is seat 0's.
        table.currentInquiryPlayer = 0;
        Assert.Equal(-1, table.NextCallDZPlayer(2));
        table.currentInquiryPlayer = 1;
        Assert.Equal(0, table.NextCallDZPlayer(2));

        table.SetCallDZMark(1, 2);
        // A stake of 4 makes the reset visible. Seat 2's equal bid of 2 changes nothing, while its
        // 3 takes over the lead and puts the stake back to 1.
        table.betNum = 4;
        table.SetCallDZMark(2, 2);
        Assert.Equal((2, 1, 4), (table.callDZLowestMark, table.callDZMaxMarkID, table.betNum));
        table.SetCallDZMark(2, 3);
        Assert.Equal((3, 2, 1), (table.callDZLowestMark, table.callDZMaxMarkID, table.betNum));
    }

    [Fact]
    public void The_farmers_lose_their_spring_only_at_the_landlords_second_play()
    {
        var table = NewTable();
        table.LandlordOutCard();
        Assert.True(table.isSpringFamer);
        table.LandlordOutCard();
        Assert.False(table.isSpringFamer);
    }

    [Fact]
    public void Init_gives_the_table_fresh_records_so_copies_held_elsewhere_stop_changing()
    {
        var table = NewTable();
        var lastPlay = table.disCardsInfo;
        var record = table.detailGameInfo;
        var share = table.shareInfo;
        // The play is saved before Init so that the old record has content. Had Init emptied the
        // records instead of replacing them, lastPlay would have lost 20 and 21.
        table.SaveDisCardList([20, 21], PokerType.DuiPai, 1, -1);
        table.Init(GameModel.Classics, MatchRuntime.GameData);

        Assert.NotSame(lastPlay, table.disCardsInfo);
        Assert.NotSame(record, table.detailGameInfo);
        Assert.NotSame(share, table.shareInfo);
        Assert.Equal([20, 21], lastPlay.disCards);
        Assert.Empty(table.allDisCards);
    }

    [Fact]
    public void A_free_lead_clears_the_cards_but_keeps_who_played_them()
    {
        var table = NewTable();
        table.SaveDisCardList([44, 45], PokerType.DuiPai, 2, -1);
        table.ClearnDisCardInfo();
        Assert.Equal(2, table.disCardsInfo.disCardPlayerID);
        Assert.Empty(table.disCardsInfo.disCards);
        Assert.Empty(table.disCardsInfo.disCardsFaceValue);
        Assert.Equal(PokerType.None, table.disCardsInfo.disCardPokerType);
    }

    [Fact]
    public void Asking_for_a_wild_model_that_does_not_exist_gives_a_new_empty_list()
    {
        var table = NewTable();
        // The added card makes the heaven list non-empty, so an empty answer cannot be that list.
        // A known model returns the live list itself, and changes to it reach the table.
        table.tianLZPokers.Add(5);
        Assert.Empty(table.GetRandomLZ((LZModel)7));
        Assert.Same(table.tianLZPokers, table.GetRandomLZ(LZModel.TianLZ));
    }

    /// <summary>
    /// A small hand is not divided by its number of groups: A and 2 give 9 + 11 = 20, not an
    /// average. The last argument of Equal is the number of decimal places compared.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, -2f)] // a lone 3
    [InlineData(new[] { 44, 48 }, 20f)] // A (9) and 2 (11) as singles
    [InlineData(new[] { 53, 52 }, 47f)] // the rocket, through the bomb row at the big joker
    [InlineData(new[] { 40, 41, 42, 0 }, 22f)] // K-K-K (24) and a lone 3 (-2), no kickers below 15 cards
    public void Hands_of_at_most_14_cards_rate_as_the_plain_sum_of_their_groups(int[] hand, float expected) =>
        Assert.Equal(expected, NewTable().CalculateHandsPokePower(hand.ToList()), 3);

    /// <summary>
    /// Fifteen cards is the first size past the plain sum, so this hand fixes the boundary; the
    /// result is about 3.1294.
    /// </summary>
    [Fact]
    public void Hands_of_15_cards_are_divided_by_the_group_count()
    {
        // Bombs of 3, 4 and 5 (7 each) and the triple 6-6-6 (2): 4 groups and nothing to carry,
        // P = 7 + 7 + 7 + 2 = 23; no singles or pairs so P' = P: 23 / 7.3496.
        int[] hand = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];
        Assert.Equal(23 / 7.3496f, NewTable().CalculateHandsPokePower(hand.ToList()), 4);
    }
}
