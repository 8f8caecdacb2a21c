namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// Cards as the puzzle service names them on the wire: by face only, 3 to 14 as the face, the 2 as 16, the jokers as
/// 17 and 18, a set as its values in ascending order.
/// </summary>
public static class ServerValues
{
    public static int Of(int face) => face >= 15 ? face + 1 : face;

    public static int FaceOf(int value) => value > 15 ? value - 1 : value;

    public static int[] Of(FaceCounts cards)
    {
        var values = new List<int>(cards.Count);
        for (var face = FaceCounts.LowestFace; face <= FaceCounts.HighestFace; face++)
        {
            for (var copy = 0; copy < cards[face]; copy++)
            {
                values.Add(Of(face));
            }
        }
        return [.. values];
    }

    /// <summary>The cards named by <paramref name="values"/>; false when a value names no card or a face comes too often.</summary>
    public static bool TryRead(IEnumerable<int> values, out FaceCounts cards)
    {
        cards = FaceCounts.Empty;
        foreach (var value in values)
        {
            var face = FaceOf(value);
            if (face < FaceCounts.LowestFace || face > FaceCounts.HighestFace
                || cards[face] >= FaceCounts.MaxCopies(face))
            {
                return false;
            }
            cards = cards.With(face, cards[face] + 1);
        }
        return true;
    }
}
