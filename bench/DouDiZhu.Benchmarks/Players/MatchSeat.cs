using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>
/// The seat under test (1) as the matches make it: made fresh for each match of <see cref="DecisionsPerMatch"/>
/// positions by the mode's own seat factory, in the booted game, so it reads its profile from that game's player
/// data (<see cref="BenchGame.UseProfile"/>) at every decision.
/// </summary>
internal sealed class MatchSeat<TRule>(Func<IGamePlayer> newSeat) where TRule : IGameRule, new()
{
    /// <summary>About what one computer seat decides in a match: its bid and its plays.</summary>
    public const int DecisionsPerMatch = 8;

    private readonly TRule rule = new();
    private IGamePlayer? seat;
    private int match = -1;

    /// <summary>The seat of the match that position <paramref name="position"/> belongs to, seated at its table.</summary>
    public IGamePlayer SitAt(IPlayerTable table, PlayerInfo[] seats, int position)
    {
        int number = position / DecisionsPerMatch;
        if (seat == null || number != match)
        {
            match = number;
            seat = newSeat();
        }
        seat.Init(1, null, rule, table);
        seat.SetPlayeInfo(seats);
        return seat;
    }
}
