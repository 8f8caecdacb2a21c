using System.Numerics;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// Whether the bombs that the split's bomb step (<see cref="ExtractBombs"/>) makes before any bomb of wild cards
    /// alone are more than <paramref name="bombs"/>, read from a hand's natural ids (a bit each), its w wild cards and
    /// how many wild ids they show, without loading it. Their number follows from the face counts of 3 to A and w
    /// alone: a face of 4 - k natural cards makes a four for
    /// each k from 1 up to w, a natural four makes itself and with a wild card a five, and a face of 5 - k natural
    /// cards makes a five for each k from 2 up to w. Each of them is a bomb the bomb sort keeps, so the full split
    /// then holds more bombs than that, and <see cref="SplitsInMoreThan"/> answers yes. A hand of more than two
    /// wild ids, which the split counts otherwise, answers no.
    /// </summary>
    public static bool MakesMoreBombsThan(ulong naturals, int wild, int wildIds, int bombs)
    {
        if (wildIds > 2)
        {
            return false;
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
