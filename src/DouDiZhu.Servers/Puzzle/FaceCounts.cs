using DouDiZhu.Cards;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// A set of cards as counts by face, which is all an endgame depends on (suits never matter): four bits per face,
/// faces 3 to 17 (the 2 is 15, the jokers 16 and 17) from the lowest bits up.
/// </summary>
public readonly record struct FaceCounts(ulong Packed)
{
    public const int LowestFace = 3;
    public const int HighestFace = 17;
    public const int FaceCount = HighestFace - LowestFace + 1;

    // The top bit of every nibble: a count never reaches 8, so subtracting nibble-wise never borrows across faces.
    private const ulong NibbleTops = 0x0888_8888_8888_8888;

    public static readonly FaceCounts Empty = new(0);

    public bool IsEmpty => Packed == 0;

    public int Count
    {
        get
        {
            var total = 0;
            for (var face = LowestFace; face <= HighestFace; face++)
            {
                total += this[face];
            }
            return total;
        }
    }

    public int this[int face] => (int)((Packed >> Shift(face)) & 0xF);

    public FaceCounts With(int face, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, MaxCopies(face));
        var shift = Shift(face);
        return new((Packed & ~(0xFUL << shift)) | ((ulong)count << shift));
    }

    /// <summary>True when every face of <paramref name="part"/> is held at least as often here.</summary>
    public bool Holds(FaceCounts part) => (((Packed | NibbleTops) - part.Packed) & NibbleTops) == NibbleTops;

    /// <summary>These cards less <paramref name="part"/>, which they must hold.</summary>
    public FaceCounts Without(FaceCounts part) => new(Packed - part.Packed);

    public static int MaxCopies(int face) => face >= 16 ? 1 : 4;

    /// <summary>The counts of card ids (natural ids and jokers).</summary>
    public static FaceCounts FromIds(IEnumerable<int> ids)
    {
        var counts = Empty;
        foreach (var id in ids)
        {
            var face = PokerTools.IdToFaceValue(id);
            counts = counts.With(face, counts[face] + 1);
        }
        return counts;
    }

    /// <summary>Card ids for these counts: the highest ids of each face first, highest face first.</summary>
    public List<int> ToIds()
    {
        var ids = new List<int>(Count);
        for (var face = HighestFace; face >= LowestFace; face--)
        {
            var top = PokerTools.FaceValueToIdMess(face);
            for (var copy = 0; copy < this[face]; copy++)
            {
                ids.Add(top - copy);
            }
        }
        return ids;
    }

    /// <summary>Every sub-set of these cards, the empty one included, each once.</summary>
    public List<FaceCounts> SubSets()
    {
        var sets = new List<FaceCounts> { Empty };
        for (var face = LowestFace; face <= HighestFace; face++)
        {
            var held = this[face];
            var before = sets.Count;
            for (var copies = 1; copies <= held; copies++)
            {
                for (var i = 0; i < before; i++)
                {
                    sets.Add(sets[i].With(face, copies));
                }
            }
        }
        return sets;
    }

    public override string ToString() => string.Join(",", ToIds().Select(PokerTools.IdToFaceValueName));

    private static int Shift(int face)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(face, LowestFace);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(face, HighestFace);
        return (face - LowestFace) * 4;
    }
}
