using System.Numerics;
using System.Runtime.InteropServices;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// Whether the bombs that the split's bomb step (<see cref="ExtractBombs"/>) makes before any bomb of wild cards
    /// alone are more than <paramref name="bombs"/>, read from the cards without loading them. Their number follows
    /// from the face counts of 3 to A and the w wild cards alone: a face of 4 - k natural cards makes a four for
    /// each k from 1 up to w, a natural four makes itself and with a wild card a five, and a face of 5 - k natural
    /// cards makes a five for each k from 2 up to w. Each of them is a bomb the bomb sort keeps, so the full split
    /// then holds more bombs than that, and <see cref="SplitsInMoreThan"/> answers yes. A hand of more than two
    /// wild ids, which the split counts otherwise, answers no.
    /// </summary>
    public static bool MakesMoreBombsThan(List<int> cards, int bombs)
    {
        ulong naturals = 0;
        int wild = 0;
        int firstWild = -1;
        int secondWild = -1;
        foreach (int id in CollectionsMarshal.AsSpan(cards))
        {
            if (!IsWild(id))
            {
                naturals |= (uint)id < FirstTwoId ? 1UL << id : 0;
                continue;
            }
            if (id != firstWild && id != secondWild)
            {
                if (secondWild != -1)
                {
                    return false;
                }
                (firstWild, secondWild) = firstWild == -1 ? (id, -1) : (firstWild, id);
            }
            wild++;
        }
        // Faces by their count of natural cards.
        Span<int> faces = stackalloc int[5];
        for (int f = 0; f < 12; f++)
        {
            faces[BitOperations.PopCount((naturals >> (4 * f)) & FaceBits)]++;
        }
        int made = faces[4] * (wild >= 1 ? 2 : 1);
        for (int k = 1; k <= Math.Min(wild, 3); k++)
        {
            made += faces[4 - k];
        }
        for (int k = 2; k <= Math.Min(wild, 4); k++)
        {
            made += faces[5 - k];
        }
        return made > bombs;
    }
}
