namespace DouDiZhu.Servers.Puzzle;

/// <summary>Fast hashing of positions for the solver's tables, which hold millions of them.</summary>
public static class PositionHash
{
    public static readonly IEqualityComparer<EndgamePosition> Comparer = new PositionComparer();

    public static int Of(ulong a, ulong b, ulong c)
    {
        // Multiply-xorshift mixing: each word moves every bit of the result.
        var h = (a * 0x9E3779B97F4A7C15UL) ^ (b * 0xC2B2AE3D27D4EB4FUL) ^ (c * 0x165667B19E3779F9UL);
        h ^= h >> 29;
        h *= 0xBF58476D1CE4E5B9UL;
        return (int)(h ^ (h >> 32));
    }

    private sealed class PositionComparer : IEqualityComparer<EndgamePosition>
    {
        public bool Equals(EndgamePosition x, EndgamePosition y) =>
            x.Mover.Packed == y.Mover.Packed && x.Other.Packed == y.Other.Packed
            && x.Last.Cards.Packed == y.Last.Cards.Packed && x.Last.Type == y.Last.Type;

        public int GetHashCode(EndgamePosition p) =>
            Of(p.Mover.Packed, p.Other.Packed ^ ((ulong)(int)p.Last.Type << 60), p.Last.Cards.Packed);
    }
}
