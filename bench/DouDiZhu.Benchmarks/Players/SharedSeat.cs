using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>
/// One computer seat shared by many seeded positions, as the decisions of a running match share theirs: each
/// position sets its random source and profile before it asks.
/// </summary>
internal sealed class SharedSeat<TPlayer, TRule> : IRandomSource where TPlayer : Player where TRule : IGameRule, new()
{
    public SharedSeat(Func<IRandomSource, Func<LeadProfile>, TPlayer> create) => Player = create(this, () => Profile);

    public TPlayer Player { get; }
    public TRule Rule { get; } = new();
    public IRandomSource Random { get; set; } = new SeededRandom(0);
    public LeadProfile Profile { get; set; } = LeadProfile.Default;

    /// <summary>The seat as seat 1 of a position: its table, hands, random source and profile.</summary>
    public TPlayer SitAt(IPlayerTable table, PlayerInfo[] seats, IRandomSource random, LeadProfile profile)
    {
        Random = random;
        Profile = profile;
        Player.Init(1, null, Rule, table);
        Player.SetPlayeInfo(seats);
        return Player;
    }

    public float Value() => Random.Value();

    public int Range(int minInclusive, int maxExclusive) => Random.Range(minInclusive, maxExclusive);
}
