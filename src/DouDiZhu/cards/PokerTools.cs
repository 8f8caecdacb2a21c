namespace DouDiZhu.Cards;

/// <summary>
/// Conversions between card ids and faces. Ids 0-51 are the natural cards, four per face from the 3 up;
/// 52 and 53 the small and big joker; 54-66 the wild ids of faces 3 to 2 (face + 51).
/// </summary>
public static class PokerTools
{
    public const int SmallJoker = 52;
    public const int BigJoker = 53;

    public static int IdToFaceValue(int id)
    {
        if (id < SmallJoker)
        {
            return id / 4 + 3;
        }
        return id switch
        {
            SmallJoker => 16,
            BigJoker => 17,
            _ => id - 51,
        };
    }

    public static string IdToFaceValueName(int id) => IdToFaceValue(id) switch
    {
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        15 => "2",
        16 => "S",
        17 => "B",
        var face => face.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The lowest id of a face.</summary>
    public static int FaceValueToId(int faceValue) => faceValue switch
    {
        16 => SmallJoker,
        17 => BigJoker,
        _ => 4 * faceValue - 12,
    };

    /// <summary>The highest id of a face.</summary>
    public static int FaceValueToIdMess(int faceValue) => faceValue switch
    {
        16 => SmallJoker,
        17 => BigJoker,
        _ => 4 * faceValue - 9,
    };

    /// <summary>Whether a card belongs to the wild face; a face of -1 (not fixed yet) matches nothing.</summary>
    public static bool IsLZPoker(int pokerID, int lzPokerFaceValue) =>
        lzPokerFaceValue >= 0 && IdToFaceValue(pokerID) == lzPokerFaceValue;

    public static int LZFaceValueToID(int lzPokerFaceValue) => lzPokerFaceValue + 51;

    /// <summary>The highest natural id of a wild id's face, whose picture stands for the wild card.</summary>
    public static int LZIDToPokerID(int lzID) => 4 * lzID - 213;

    /// <summary>
    /// The natural id a card counts as wherever ids are compared or subtracted: a wild id counts as the highest
    /// natural id of its face, every other id as itself.
    /// </summary>
    public static int NaturalId(int id) => id <= BigJoker ? id : LZIDToPokerID(id);

    /// <summary>
    /// A key that orders cards by face and, within a face, by id, the same order as the ids of natural cards:
    /// a wild id sorts just above the natural cards of its face, not above the jokers.
    /// </summary>
    public static int CardOrder(int id) => id <= BigJoker ? 2 * id : 2 * LZIDToPokerID(id) + 1;

    /// <summary>A comparison for sorting highest card first, by <see cref="CardOrder"/>.</summary>
    public static int HighestFirst(int a, int b) => CardOrder(b) - CardOrder(a);

    /// <summary>
    /// Sorts highest card first by <see cref="CardOrder"/>, the order of <see cref="HighestFirst"/>. Distinct natural
    /// ids, the usual hand, are put in order through a set of bits; other cards by insertion.
    /// </summary>
    public static void SortHighestFirst(Span<int> ids)
    {
        if (ids.Length > 1 && !TrySortAsSet(ids))
        {
            InsertionSortHighestFirst(ids);
        }
    }

    /// <summary>Lowest card first: the reverse of <see cref="SortHighestFirst"/>.</summary>
    public static void SortLowestFirst(Span<int> ids)
    {
        SortHighestFirst(ids);
        ids.Reverse();
    }

    private static bool TrySortAsSet(Span<int> ids)
    {
        ulong set = 0;
        foreach (int id in ids)
        {
            ulong bit = 1UL << id;
            if ((uint)id > BigJoker || (set & bit) != 0)
            {
                return false;
            }
            set |= bit;
        }
        for (int i = 0; set != 0; i++)
        {
            int top = 63 - System.Numerics.BitOperations.LeadingZeroCount(set);
            ids[i] = top;
            set &= ~(1UL << top);
        }
        return true;
    }

    private static void InsertionSortHighestFirst(Span<int> ids)
    {
        for (int i = 1; i < ids.Length; i++)
        {
            int id = ids[i];
            int key = CardOrder(id);
            int j = i - 1;
            while (j >= 0 && CardOrder(ids[j]) < key)
            {
                ids[j + 1] = ids[j];
                j--;
            }
            ids[j + 1] = id;
        }
    }

    /// <summary>Whether card a ranks below card b in <see cref="CardOrder"/>.</summary>
    public static bool IsBelow(int a, int b) => CardOrder(a) < CardOrder(b);
}
