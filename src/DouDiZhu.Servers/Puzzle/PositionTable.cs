using System.Runtime.CompilerServices;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// What a solver knows of each position: an open-addressing table of single words, each a position key (never 0)
/// above a small value, since a hard endgame fills millions of entries and a dictionary of records spends most of its
/// time on memory traffic.
/// </summary>
public sealed class PositionTable
{
    /// <summary>Bits of an entry left to its value.</summary>
    public const int ValueBits = 10;

    /// <summary>Bits of an entry left to its key.</summary>
    public const int KeyBits = 64 - ValueBits;

    private const int FirstBits = 12;
    private const ulong ValueMask = (1UL << ValueBits) - 1;

    private ulong[] entries = new ulong[1 << FirstBits];
    private int bits = FirstBits;

    public int Count { get; private set; }

    /// <summary>The value kept for <paramref name="key"/>, 0 when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Get(ulong key)
    {
        var entry = entries[Find(entries, key, bits)];
        return (int)(entry & ValueMask);
    }

    /// <summary>Keeps <paramref name="value"/> (not 0, below 2^<see cref="ValueBits"/>) for <paramref name="key"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(ulong key, int value)
    {
        if ((Count + 1) * 2 > entries.Length)
        {
            Grow();
        }
        var slot = Find(entries, key, bits);
        if (entries[slot] == 0)
        {
            Count++;
        }
        entries[slot] = (key << ValueBits) | (uint)value;
    }

    /// <summary>The slot of <paramref name="key"/>, or the empty slot where it would go.</summary>
    private static int Find(ulong[] entries, ulong key, int bits)
    {
        var mask = entries.Length - 1;
        var slot = (int)(Mix(key) >> (64 - bits));
        while (entries[slot] != 0 && entries[slot] >> ValueBits != key)
        {
            slot = (slot + 1) & mask;
        }
        return slot;
    }

    // Every bit of the key moves the top bits of the result, which pick the slot: keys differ mostly in a few fields.
    private static ulong Mix(ulong key)
    {
        key ^= key >> 33;
        key *= 0xFF51AFD7ED558CCDUL;
        key ^= key >> 33;
        key *= 0xC4CEB9FE1A85EC53UL;
        return key ^ (key >> 33);
    }

    private void Grow()
    {
        var old = entries;
        bits++;
        entries = new ulong[1 << bits];
        foreach (var entry in old)
        {
            if (entry != 0)
            {
                entries[Find(entries, entry >> ValueBits, bits)] = entry;
            }
        }
    }
}
