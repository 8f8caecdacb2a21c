namespace DouDiZhu.Cards;

/// <summary>
/// The best split order and its power for card sets already split this way, by the set of cards. A computer seat
/// splits the same cards several times while it weighs one decision, and trying every order is the costly part of a
/// split. Only sets of distinct natural cards are kept; the oldest entry gives way when it is full.
/// </summary>
public sealed class SplitMemo
{
    private const int Capacity = 32;

    private readonly ulong[] sets = new ulong[Capacity];
    private readonly int[] orders = new int[Capacity];
    private readonly float[] powers = new float[Capacity];
    private int count;
    private int next;

    public void Clear() => count = next = 0;

    /// <summary>The set of the cards as bits of their ids; false when an id repeats or is not a natural card.</summary>
    public static bool TryKey(List<int> cards, out ulong key)
    {
        key = 0;
        foreach (int id in cards)
        {
            ulong bit = 1UL << id;
            if ((uint)id > PokerTools.BigJoker || (key & bit) != 0)
            {
                return false;
            }
            key |= bit;
        }
        return true;
    }

    public bool TryGet(ulong key, out int order, out float power)
    {
        for (int i = 0; i < count; i++)
        {
            if (sets[i] == key)
            {
                order = orders[i];
                power = powers[i];
                return true;
            }
        }
        order = 0;
        power = 0;
        return false;
    }

    public void Add(ulong key, int order, float power)
    {
        sets[next] = key;
        orders[next] = order;
        powers[next] = power;
        next = (next + 1) % Capacity;
        count = Math.Max(count, next == 0 ? Capacity : next);
    }
}
