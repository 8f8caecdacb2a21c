/*
 * Supplies the built-in decks that the rest of the class falls back on when a library has no saved
 * deck, a stored deck is invalid, or too few bombs turned up.
 */
namespace DouDiZhu.Foundation.Data;

/// <summary>The fixed card orders of the NoShuffle libraries (deck position 0 first; each a permutation of 0 to 53).</summary>
public sealed partial class GameTableData
{
    /// <summary>
    /// The constructor calls this once per holder, and the lists are then shared, so changing one
    /// in place would alter later resets. The random fallback indexes noshuffleOne to noshuffleFour
    /// directly and returns the order unchecked, so those four keys must exist and hold whole
    /// decks. noshuffleFive has no entry: FixedOrder gives an empty list for it.
    /// </summary>
    private static Dictionary<NoShuffleType, List<int>> BuildFixedOrders() => new()
    {
        [NoShuffleType.defaultType] = Enumerable.Range(0, DeckSize).ToList(),
        [NoShuffleType.noshuffleOne] =
        [
            11, 9, 8, 2, 23, 22, 21, 42, 39, 34, 29, 26, 25, 24, 27, 33, 36, 51, 7, 6, 5, 3, 1, 19, 18, 16, 15, 14, 4, 13,
            31, 40, 47, 0, 53, 46, 45, 44, 20, 43, 41, 50, 49, 48, 30, 28, 38, 37, 17, 35, 32, 10, 12, 52,
        ],
        [NoShuffleType.noshuffleTwo] =
        [
            48, 49, 50, 18, 19, 20, 21, 22, 23, 34, 35, 36, 37, 38, 0, 1, 52, 53, 24, 25, 26, 27, 28, 29, 30, 40, 41, 42,
            43, 44, 45, 46, 47, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 39, 51, 31, 32, 33,
        ],
        [NoShuffleType.noshuffleThree] =
        [
            23, 2, 1, 0, 39, 38, 37, 36, 35, 10, 9, 8, 7, 25, 22, 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 45, 44, 43, 42,
            41, 40, 11, 24, 34, 33, 32, 31, 30, 6, 5, 4, 3, 53, 52, 51, 50, 49, 48, 47, 46, 29, 28, 27, 26,
        ],
        [NoShuffleType.noshuffleFour] =
        [
            15, 14, 13, 23, 22, 21, 20, 43, 39, 38, 53, 11, 10, 9, 3, 2, 19, 27, 7, 6, 5, 31, 30, 29, 4, 8, 52, 51, 50,
            47, 46, 45, 12, 42, 41, 40, 1, 0, 26, 25, 18, 17, 16, 37, 49, 36, 35, 34, 33, 28, 24, 32, 44, 48,
        ],
    };
}
