using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;
using DouDiZhu.Tests.Players;
using DouDiZhu.Tests.Wildcards.Analysis;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Tests.Wildcards.Players;

/// <summary>The wild-card human seat (0) wired as the match wires it, with a table whose last play is given.</summary>
internal sealed class LZUserSeat
{
    public readonly FakeTable Table = new() { gameModel = DouDiZhu.Foundation.Data.GameModel.LZ };
    public readonly FakeView View = new();
    public readonly PlayerInfo[] Infos = { new() { id = 0 }, new() { id = 1 }, new() { id = 2 } };
    public readonly LZUserPlayer Seat = new();

    /// <param name="last">The last play (empty: a lead), made by seat <paramref name="by"/>, who keeps <paramref name="left"/> cards.</param>
    public LZUserSeat(string hand, string last = "", int by = 1, int left = 10)
    {
        Infos[0].tilesHand.AddRange(WildHand.Of(hand));
        Infos[1].tilesHand.AddRange(Enumerable.Range(0, left));
        Infos[2].tilesHand.AddRange(Enumerable.Range(20, left));
        List<int> cards = WildHand.Of(last);
        Table.disCardsInfo = new DisCardsInfo
        {
            dzID = 1,
            disCards = cards,
            disCardPlayerID = cards.Count == 0 ? -1 : by,
            disCardPokerType = cards.Count == 0 ? PokerType.None : new LZPokerRule().GetCurrentCardType(cards),
        };
        Seat.Init(0, View, new LZPokerRule(), Table);
        Seat.SetPlayeInfo(Infos);
    }

    public List<int> Hand => Infos[0].tilesHand;

    public string Hint() => WildHand.Faces(Seat.PlayerHint(Table.disCardsInfo, Hand));
}

public class LZUserPlayerHintTests
{
    [Theory]
    [InlineData("K K K 9 9 5 4", "K K K 9 9")] // a small hand's triple takes its natural pair
    [InlineData("S B 3 4 5 6 7 9", "B S")] // the rocket is the only bomb: proposed at once, before the straight
    [InlineData("8 8 8 8 K 5", "8 8 8 8 K 5")] // a natural four with two singles
    [InlineData("9 9 9 9 3 4 5 6 7 K", "9 9 9 9 4 3")] // a five-card straight yields to the four with two
    [InlineData("9 9 9 9 3 4 5 6 7 8 J", "9 8 7 6 5 4 3")] // seven cards, the rest has no two pairs: the straight
    [InlineData("5 5 5 6 6 6 9 9 J J K", "J J 9 9 6 6 6 5 5 5")] // a plane with a natural pair per triple
    [InlineData("", "")]
    public void The_lead_hint_favours_long_plays(string hand, string expected) =>
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), new LZUserSeat(hand).Hint());

    [Fact]
    public void Hint_presses_show_each_straight_then_the_bomb_then_the_first_straight_again()
    {
        var f = new LZUserSeat("4 5 6 7 8 10 J Q K A 3 3 3 3", last: "3 4 5 6 7");
        f.Seat.IsAskForCard(1, f.Table.disCardsInfo, f.Infos, new RecordingOutCard());
        var presses = Enumerable.Range(0, 4).Select(_ => WildHand.Faces(f.View.Hint!(true))).ToList();
        Assert.Equal(new[] { "8 7 6 5 4", "A K Q J 10", "3 3 3 3", "8 7 6 5 4" }, presses);
    }

    [Theory]
    [InlineData("3 3 3 4 4 4 5 6", "8 8 8 9 9 9 J K", "K J 9 9 9 8 8 8")] // single wings: the rest's singles
    [InlineData("3 3 3 4 4 4 5 6", "8 8 8 9 9 9 J J", "J J 9 9 9 8 8 8")] // no single left: the rest's two lowest cards
    [InlineData("3 3 3 4 4 4 5 5 6 6", "8 8 8 9 9 9 J J K K", "K K J J 9 9 9 8 8 8")] // pair wings: two pairs of the rest
    [InlineData("3 3 3 4 4 4 5 5 6 6", "8 8 8 9 9 9 J J K", "")] // one pair is not enough
    public void A_plane_is_answered_by_a_higher_triple_run_with_the_wings_of_the_rest(string last, string hand, string expected)
    {
        var f = new LZUserSeat(hand, last);
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), WildHand.Faces(f.Seat.FindSanshunSimple(f.Table.disCardsInfo, f.Hand)));
    }

    [Fact]
    public void A_straight_that_only_swaps_wild_cards_is_skipped_as_a_look_alike()
    {
        // Two straights that differ only in which wild card fills them look alike: the second press moves on to the bomb.
        var f = new LZUserSeat("w9 w9 5 6 7 8 10 J 3 3 3 3", last: "3 4 5 6 7");
        f.Seat.IsAskForCard(1, f.Table.disCardsInfo, f.Infos, new RecordingOutCard());
        List<int> first = f.View.Hint!(true);
        List<int> second = f.View.Hint!(true);
        Assert.Contains(first, id => id > 53);
        Assert.False(second.Count == first.Count && second.Where(id => id < 54).All(first.Contains)
                     && second.Count(id => id > 53) == first.Count(id => id > 53), "the same picture was shown twice");
    }

    [Theory]
    [InlineData("10", "3 Q Q 2 2 2 2", "Q")] // no single beats: the highest card below the bomb of 2s
    [InlineData("10", "3 Q Q 2 2 2 2 S B", "Q")] // with the rocket too, the six top cards are passed over
    [InlineData("9 9 9 9", "J J J J 3", "J J J J")] // a natural four beats a lower natural four
    [InlineData("9 9 9 9", "J J J w5 3", "")] // a mixed bomb ranks below any natural one
    [InlineData("S B", "2 2 2 2", "")] // nothing answers the rocket
    [InlineData("3 4 5 6 7", "6 7 8 9 10 J Q", "Q J 10 9 8")] // the top of a longer straight
    public void The_fallback_search_finds_one_beating_play(string last, string hand, string expected)
    {
        var f = new LZUserSeat(hand, last);
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), WildHand.Faces(f.Seat.FindBigThanCardSimple2(f.Table.disCardsInfo, f.Hand, bIsSplite: false)));
    }

    [Theory]
    [InlineData("9 9", "w5 K 3 4 6 8 10 J", 10, "")] // the player of the pair keeps 10 cards: a wild pair is held back
    [InlineData("9 9", "w5 K 3 4 6 8 10 J", 5, "10 w5")] // with 5 cards left it is spent
    public void A_wild_pair_answers_a_pair_only_when_the_pair_player_is_close_to_out(string last, string hand, int left, string expected)
    {
        var f = new LZUserSeat(hand, last, left: left);
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), WildHand.Faces(f.Seat.FindBigThanCardSimple2(f.Table.disCardsInfo, f.Hand, bIsSplite: false)));
    }

    [Theory]
    [InlineData("K K K 9 9 9 9 3", "9 9 9 9")] // the triple's rest has no pair: the hint moves on to the bomb
    [InlineData("K K K Q Q Q 7 7 7 7", "K K Q Q Q")] // the lower triple takes a pair of the higher one
    [InlineData("K K K 3 4", "")] // no pair and no bomb: nothing here
    public void A_triple_with_a_pair_moves_on_past_triples_whose_rest_has_no_pair(string hand, string expected)
    {
        var f = new LZUserSeat(hand, last: "5 5 5 3 3");
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), WildHand.Faces(f.Seat.FindThreePlusTwo(f.Table.disCardsInfo, f.Hand)));
    }

    [Fact]
    public void Every_hint_and_every_press_against_a_play_of_any_kind_is_a_beating_play_from_the_hand()
    {
        var random = new SeededRandom(20261227);
        var rule = new LZPokerRule();
        var answered = new HashSet<PokerType>();
        for (int round = 0; round < 400; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), maxWild: 4);
            var deck = Enumerable.Range(0, 54).Where(id => !hand.Contains(id)).OrderBy(_ => random.Value()).ToList();
            List<int> last = DouDiZhu.Tests.Cards.PlaysToBeat.From(deck.GetRange(0, 20), random);
            var f = new LZUserSeat("", "", by: 1);
            f.Hand.AddRange(hand);
            f.Table.disCardsInfo.disCards = last;
            f.Table.disCardsInfo.disCardPlayerID = 1;
            f.Table.disCardsInfo.disCardPokerType = rule.GetCurrentCardType(last);
            if (f.Table.disCardsInfo.disCardPokerType == PokerType.Error)
            {
                continue;
            }
            List<int> hint = f.Seat.PlayerHint(f.Table.disCardsInfo, f.Hand);
            Assert.Equal(hint.Count == 0, f.Seat.IsCapacityDoNotCards(f.Table.disCardsInfo, f.Hand));
            f.Seat.IsAskForCard(1, f.Table.disCardsInfo, f.Infos, new RecordingOutCard());
            // The first hint and four presses of the button, which cycle, skip look-alikes and retry.
            foreach (List<int> shown in new[] { hint }.Concat(Enumerable.Range(0, 4).Select(_ => f.View.Hint!(true))))
            {
                string context = $"round {round}: hand [{string.Join(",", hand)}], last [{string.Join(",", last)}], hint [{string.Join(",", shown)}]";
                if (shown.Count > 0)
                {
                    var left = new List<int>(hand);
                    Assert.True(shown.TrueForAll(left.Remove), context);
                    Assert.True(rule.IsGreaterThanLastPokers(shown, f.Table.disCardsInfo), context);
                    answered.Add(f.Table.disCardsInfo.disCardPokerType);
                }
            }
        }
        Assert.True(answered.IsSupersetOf([PokerType.DanPai, PokerType.DuiPai, PokerType.SanDaiEr, PokerType.DanShun, PokerType.FeiJi]),
            string.Join(",", answered));
    }

    [Fact]
    public void Every_lead_hint_and_every_lead_slide_is_a_legal_play_from_the_cards()
    {
        var random = new SeededRandom(7);
        var rule = new LZPokerRule();
        for (int round = 0; round < 300; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), maxWild: 4);
            var f = new LZUserSeat("");
            f.Hand.AddRange(hand);
            List<int> lead = f.Seat.OutCardByItsself(hand);
            List<int> natural = hand.FindAll(id => id < 54);
            List<int> slide = natural.Count >= 3 ? f.View.Slide!(natural) : [];
            foreach (List<int> play in new[] { lead, slide })
            {
                string context = $"round {round}: hand [{string.Join(",", hand)}], play [{string.Join(",", play)}]";
                var left = new List<int>(hand);
                Assert.True(play.TrueForAll(left.Remove), context);
                Assert.True(play.Count == 0 || rule.IsCanOutCardType(play, PokerType.None) != PokerType.Error, context);
            }
            Assert.NotEmpty(lead);
        }
    }
}

public class LZUserPlayerTurnTests
{
    [Fact]
    public void An_empty_follow_passes_and_an_illegal_lead_is_refused()
    {
        var follow = new LZUserSeat("5 6 7", last: "4");
        var answer = new RecordingOutCard();
        follow.Seat.IsAskForCard(1, follow.Table.disCardsInfo, follow.Infos, answer);
        Assert.False(follow.View.Check!(new List<int>()));
        Assert.Equal((1, PokerType.None), (answer.Calls, answer.Type));
        Assert.Empty(answer.Shown!);

        var lead = new LZUserSeat("5 7 9");
        var refused = new RecordingOutCard();
        lead.Seat.OutCard(lead.Hand, refused);
        Assert.False(lead.View.Check!(WildHand.Of("5 7")));
        Assert.Equal(0, refused.Calls);
    }

    [Fact]
    public void A_lead_with_a_wild_card_reaches_the_table_with_the_face_it_stands_for()
    {
        var f = new LZUserSeat("w9 5 5 K");
        var answer = new RecordingOutCard();
        f.Seat.OutCard(f.Hand, answer);
        Assert.True(f.View.Check!(WildHand.Of("w9 5 5")));
        Assert.Equal(PokerType.SanZhang, answer.Type);
        Assert.Equal(new[] { 56, 11, 10 }, answer.Shown); // the wild card now names the 5 (wild id 56)
        Assert.Equal(WildHand.Of("w9 5 5"), answer.Removed);
    }

    [Theory]
    [InlineData("S B", 1, true)] // another seat's rocket
    [InlineData("S B", 0, false)] // the seat's own rocket: everybody passed
    [InlineData("2 2 2 2", 1, false)] // a bomb the rocket in hand beats
    public void The_cannot_beat_mark_holds_only_after_another_seats_rocket(string last, int by, bool cannot)
    {
        var f = new LZUserSeat("S B 3 4", last, by);
        Assert.Equal(cannot, f.Seat.IsCapacityDoNotCards(f.Table.disCardsInfo, f.Hand));
    }

    [Theory]
    [InlineData("w9 K", "", "")] // the lead hint pairs the wild card with the K, which is never played by itself
    [InlineData("5 5 5 5 w9", "", "w9 5 5 5 5")] // one bomb of up to seven cards on the seat's own lead is played whole
    public void The_automatic_hint_plays_by_itself_only_without_wild_cards_or_the_whole_bomb_hand(string hand, string last, string expected)
    {
        var f = new LZUserSeat(hand, last);
        f.Table.disCardsInfo.disCardPlayerID = 0;
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), WildHand.Faces(f.View.Hint!(false)));
    }
}

public class LZUserPlayerCompletionTests
{
    [Theory]
    [InlineData("3 5 6 7 8 9 10 J K", "", "5 8", "9 8 7 6 5")] // faces at most 3 apart: five cards from the lower
    [InlineData("3 5 6 7 8 9 10 J K", "", "5 10", "10 9 8 7 6 5")] // further apart: through the higher one
    [InlineData("3 5 6 7 8 9 10 J Q K A", "", "J K", "")] // five faces from the J pass the A
    [InlineData("3 5 6 7 8 9 10 J K", "", "5", "")] // one card while leading
    [InlineData("w9 5 6 7 8", "", "w9 5", "")] // a wild card is never completed
    [InlineData("9 9 9 9 3 4", "5", "9", "9 9 9 9")] // one of four: the bomb
    [InlineData("S B 3 4", "5", "S", "B S")] // a joker with both jokers: the rocket
    [InlineData("8 8 3 4", "5 5", "8", "8 8")] // following a pair, one card of a pair
    [InlineData("6 7 8 9 10 J 3", "3 4 5 6 7 8", "6 7", "J 10 9 8 7 6")] // following a straight of six
    [InlineData("6 7 8 9 10 J 3", "3 4 5 6 7 8", "6 8", "")]
    public void A_tap_completes_the_raised_cards_into_a_play(string hand, string last, string tapped, string expected)
    {
        var f = new LZUserSeat(hand, last);
        List<int> picked = WildHand.Of(tapped).ConvertAll(id => f.Hand.Contains(id) ? id : f.Hand.First(h => PokerTools.IdToFaceValue(h) == PokerTools.IdToFaceValue(id)));
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), WildHand.Faces(f.View.Tap!(picked)));
    }

    [Theory]
    [InlineData("w9 5 6 7", "", "w9 7 6 5")] // a slide over a wild card keeps the slid cards
    [InlineData("3 3 3 3 5 9", "", "9 5 3 3 3 3")] // leading: the lead choice among the slid cards
    [InlineData("4 6 9", "8", "9")] // following: the fallback search on the slid cards
    [InlineData("3 4 6", "8", "")] // nothing beats among them
    public void A_slide_narrows_to_the_play_among_the_slid_cards(string slid, string last, string expected)
    {
        var f = new LZUserSeat(slid + " K K", last);
        Assert.Equal(WildHand.Faces(WildHand.Of(expected)), WildHand.Faces(f.View.Slide!(WildHand.Of(slid))));
    }
}

public class LZUserPlayerReadingTests
{
    [Fact]
    public void A_selection_without_wild_cards_or_of_wild_cards_only_has_no_readings()
    {
        var f = new LZUserSeat("5 6 7 8 9 w9 w9");
        Assert.Empty(f.Seat.GetAllCardTypeByWillSend(WildHand.Of("5 6 7 8 9")).afterSwitchPokes);
        Assert.Empty(f.Seat.GetAllCardTypeByWillSend(WildHand.Of("w9 w9")).afterSwitchPokes);
    }

    [Fact]
    public void The_readings_come_family_by_family_with_at_most_one_bomb_last()
    {
        // Three 5s and three wild 9s lead as triples with kickers, fours with two and bombs of either face.
        var f = new LZUserSeat("5 5 5 w9 w9 w9");
        SwitchCardAndValue readings = f.Seat.GetAllCardTypeByWillSend(WildHand.Of("5 5 5 w9 w9 w9"));
        List<PokerType> types = readings.afterSwitchType;
        Assert.Equal(types.Count, readings.afterSwitchPokes.Count);
        Assert.Equal(types.Count, readings.afterSwitchValues.Count);
        Assert.True(types.Count >= 2, string.Join(",", types));
        Assert.True(types.Count(t => t == PokerType.ZhaDan) <= 1, string.Join(",", types));
        Assert.True(types.IndexOf(PokerType.ZhaDan) is -1 || types[^1] == PokerType.ZhaDan, string.Join(",", types));
        var order = new[] { PokerType.DanShun, PokerType.ShuangShun, PokerType.SanShun, PokerType.FeiJi, PokerType.SanZhang, PokerType.SiDaiEr, PokerType.ZhaDan };
        int Rank(PokerType t) => Array.IndexOf(order, t switch
        {
            PokerType.FeiJiChiBang => PokerType.FeiJi,
            PokerType.SanDaiYi or PokerType.SanDaiEr => PokerType.SanZhang,
            PokerType.SiDaiDui => PokerType.SiDaiEr,
            _ => t,
        });
        Assert.Equal(types.OrderBy(Rank).ToList(), types);
        foreach (List<int> cards in readings.afterSwitchPokes)
        {
            Assert.Equal(6, cards.Count);
        }
    }

    [Fact]
    public void Following_a_straight_offers_straights_and_bombs_only()
    {
        var f = new LZUserSeat("w9 5 6 7 8 10", last: "3 4 5 6 7");
        SwitchCardAndValue readings = f.Seat.GetAllCardTypeByWillSend(WildHand.Of("w9 5 6 7 8"));
        Assert.NotEmpty(readings.afterSwitchType);
        Assert.All(readings.afterSwitchType, t => Assert.Equal(PokerType.DanShun, t));
        Assert.All(readings.afterSwitchValues, v => Assert.True(v > 7));
    }
}
