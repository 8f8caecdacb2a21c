using DouDiZhu.Benchmarks.Cards;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Match.States;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>
/// Legal positions from seeded deals for the computer seat under test (seat 1): 17 cards each and the three bottom
/// cards to the landlord. With 20 cards the seat is the landlord; with 17 it is a farmer after the landlord's play or
/// after its partner's, by turns. The play it faces is one group of the previous seat's split, taken out of that hand.
/// The seat is made as a match makes it (<see cref="MatchSeat{TRule}"/>): fresh for every few positions, by the
/// mode's own factory in a booted game, reading its profile from that game's player data.
/// </summary>
public sealed class BenchPosition
{
    private readonly AnswerSink sink = new();
    private readonly PlayerInfo[] seats;
    private readonly MatchSeat<OrdinaryPokerRule> seat;
    private readonly int index;
    private readonly BenchTable table;

    private BenchPosition(int seed, int index, int cards, MatchSeat<OrdinaryPokerRule> seat)
    {
        this.seat = seat;
        this.index = index;
        var random = new SeededRandom(seed);
        var deck = BenchHands.Shuffled(random);
        int landlord = cards == 20 ? 1 : seed % 2 == 0 ? 0 : 2;
        seats = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        for (int s = 0; s < 3; s++)
        {
            seats[s].tilesHand.AddRange(deck.GetRange(s * 17, 17));
        }
        seats[landlord].tilesHand.AddRange(deck.GetRange(51, 3));
        seats[landlord].isLandlord = true;
        table = new BenchTable { disCardsInfo = new DisCardsInfo { dzID = landlord } };
        LastPlay = PlayOf(seats[0], landlord, random);
    }

    /// <summary>
    /// The farmer at seat 1 holding <paramref name="hand"/>, facing <paramref name="faced"/> led by the landlord at seat 0
    /// (faces as "3".."9", "T", "J", "Q", "K", "A", "2", "S" small joker, "B" big joker); the other cards are dealt
    /// to the landlord's 20 and the partner in order.
    /// </summary>
    public static BenchPosition Known(string hand, string faced)
    {
        BenchGame.EnsureBooted();
        var free = Enumerable.Range(0, 54).ToList();
        List<int> Take(string faces) => faces.Select(face =>
        {
            int id = free.First(id => FaceOf(id) == face);
            free.Remove(id);
            return id;
        }).ToList();
        var seats = new[] { new PlayerInfo { id = 0, isLandlord = true }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        seats[1].tilesHand.AddRange(Take(hand));
        var play = Take(faced);
        seats[0].tilesHand.AddRange(free.Take(20 - play.Count));
        seats[2].tilesHand.AddRange(free.Skip(20 - play.Count));
        var last = new DisCardsInfo
        {
            dzID = 0, disCards = play, disCardPokerType = new OrdinaryPokerRule().GetCurrentCardType(play), disCardPlayerID = 0,
        };
        return new BenchPosition(seats, last, new MatchSeat<OrdinaryPokerRule>(OrdinarySeats.NewAi));
    }

    private BenchPosition(PlayerInfo[] seats, DisCardsInfo last, MatchSeat<OrdinaryPokerRule> seat)
    {
        this.seats = seats;
        this.seat = seat;
        table = new BenchTable { disCardsInfo = new DisCardsInfo { dzID = 0 } };
        LastPlay = last;
    }

    private static char FaceOf(int id) => id switch
    {
        52 => 'S',
        53 => 'B',
        _ => "3456789TJQKA2"[id / 4],
    };

    public DisCardsInfo LastPlay { get; }

    public List<int> Hand => seats[1].tilesHand;

    public int Bid()
    {
        int bid = 0;
        Seat().Thebe(-1, b => bid = b);
        return bid;
    }

    public int Lead()
    {
        Seat().OutCard(seats[1].tilesHand, sink);
        return sink.Play.Count;
    }

    public int Follow()
    {
        Seat().IsAskForCard(1, LastPlay, seats, sink);
        return sink.Play.Count;
    }

    public static BenchPosition[] Make(int count, int cards, int firstSeed = 0)
    {
        BenchGame.EnsureBooted();
        var seat = new MatchSeat<OrdinaryPokerRule>(OrdinarySeats.NewAi);
        var positions = new BenchPosition[count];
        for (int i = 0; i < count; i++)
        {
            positions[i] = new BenchPosition(firstSeed + i, i, cards, seat);
        }
        return positions;
    }

    /// <summary>The seat of this position's match, seated at its table.</summary>
    private IGamePlayer Seat() => seat.SitAt(table, seats, index);

    private static DisCardsInfo PlayOf(PlayerInfo player, int landlord, IRandomSource random)
    {
        var split = new OrdinaryAnalyzePoker();
        split.SetPoker(player.tilesHand.OrderByDescending(id => id).ToList());
        List<List<int>> groups = new[]
        {
            split.GetCard_danpai, split.GetCard_duipai, split.GetCard_sanzhang, split.GetCard_danshun,
            split.GetCard_shuangshun, split.GetCard_sanshun, split.GetCard_zhadan,
        }.SelectMany(g => g).ToList();
        var cards = new List<int>(groups[random.Range(0, groups.Count)]);
        foreach (int id in cards)
        {
            player.tilesHand.Remove(id);
        }
        return new DisCardsInfo
        {
            dzID = landlord,
            disCards = cards,
            disCardPokerType = new OrdinaryPokerRule().GetCurrentCardType(cards),
            disCardPlayerID = player.id,
        };
    }
}
