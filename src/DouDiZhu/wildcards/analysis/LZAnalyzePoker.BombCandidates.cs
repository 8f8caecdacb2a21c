using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>Strength of a bomb made only of wild cards; natural bombs rank as their face + 54.</summary>
    private const int AllWildStrength = 108;

    private const int NaturalStrengthBase = 54;

    /// <summary>
    /// The bombs from the faces 3 to A that may beat a bomb of nLength cards and strength nBigger (its face when
    /// mixed, face + 54 when natural, 108 when all wild), then all-wild bombs and the rocket.
    /// </summary>
    public void CheckZhadan(int nLength, int nBigger)
    {
        (int length, int beat, bool natural, bool allWild) = nBigger > AllWildStrength
            ? (nLength + 1, nBigger - AllWildStrength, false, false)
            : nBigger > NaturalStrengthBase
                ? (nLength + 1, nBigger - NaturalStrengthBase, true, true)
                : (nLength, nBigger, false, true);
        AddQualifyingFaces(3, nLength, length, beat);
        AddQualifyingFaces(2, nLength, length, beat);
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] != 4)
            {
                continue;
            }
            bool below = f + 3 < beat;
            int needed = natural ? (below ? length : nLength) : nBigger <= NaturalStrengthBase ? nLength : length;
            if (4 + countlaizi < needed)
            {
                continue;
            }
            int target = natural ? needed : needed == 5 && below ? length + 1 : length;
            var bomb = NaturalFour(f);
            for (int k = 0; bomb.Count < target && k < countlaizi; k++)
            {
                bomb.Add(WildNumber(k));
            }
            zhadan.Add(bomb);
            countPokes[f] = -1;
        }
        AddQualifyingFaces(1, nLength, length, beat);
        if (zhadan.Count == 0)
        {
            for (int f = 0; f < 12; f++)
            {
                if (countPokes[f] != 0 && countPokes[f] + countlaizi > nLength)
                {
                    zhadan.Add(FaceWithWild(f, 4, nLength + 1));
                }
            }
        }
        if (allWild && zhadan.Count == 0 && countlaizi >= nLength)
        {
            if (laizi[0].Count >= nLength && laizi[0].Count > 0)
            {
                zhadan.Add(Group(CollectionsMarshal.AsSpan(laizi[0])));
            }
            if (laizi[0].Count + laizi[1].Count >= nLength && laizi[1].Count > 0)
            {
                List<int> wild = Group(CollectionsMarshal.AsSpan(laizi[0]));
                wild.AddRange(laizi[1]);
                zhadan.Add(wild);
            }
        }
        if (wang == 2)
        {
            zhadan.Add(Group(PokerTools.BigJoker, PokerTools.SmallJoker));
        }
    }

    /// <summary>Faces of the given count that make a long enough bomb, or one of equal length above the face to beat.</summary>
    private void AddQualifyingFaces(int count, int nLength, int length, int beat)
    {
        for (int f = 0; f < 12; f++)
        {
            int c = countPokes[f];
            if (c != count)
            {
                continue;
            }
            bool above = f + 3 > beat;
            bool qualifies = length > nLength
                ? c + countlaizi >= length
                : c + countlaizi > nLength || (above && c + countlaizi == nLength);
            if (qualifies)
            {
                int target = length == nLength && !above ? length + 1 : length;
                zhadan.Add(FaceWithWild(f, 4, Math.Min(target, c + countlaizi)));
            }
        }
    }

    /// <summary>The bombs made of the natural 2s with wild cards that may beat a bomb of nLength cards and strength nBigger.</summary>
    public void check2Boom(int nLength, int nBigger)
    {
        bool wildTwo = HoldsWildTwo();
        int start = countlaizi + wang - (wildTwo ? pokerTwo : 0);
        if (pokerTwo == 0 || start < 0 || start + pokerTwo > handPokers.Count)
        {
            return;
        }
        // A mixed bomb of 2s ranks 15, so it beats a bomb of that strength or more only when longer.
        int wanted = nBigger >= 15 ? nLength + 1 : nLength;
        if (pokerTwo == 4)
        {
            if (nLength == 4 && nBigger <= AllWildStrength)
            {
                zhadan.Add(Group([], handPokers, pokerTwo, start));
            }
            if (!wildTwo && countlaizi >= 1)
            {
                List<int> five = Group([], handPokers, pokerTwo, start);
                five.Add(WildNumber(0));
                zhadan.Add(five);
            }
            return;
        }
        if (wildTwo)
        {
            return;
        }
        int toFour = 4 - pokerTwo;
        if (wanted == 4 && countlaizi >= toFour)
        {
            zhadan.Add(TwosWithWild(start, toFour));
        }
        if (countlaizi >= toFour + 1 && wanted <= 5)
        {
            zhadan.Add(TwosWithWild(start, toFour + 1));
        }
    }

    /// <summary>The natural 2s (from <paramref name="start"/> in the hand) with wild cards number 0 to wild - 1.</summary>
    private List<int> TwosWithWild(int start, int wild)
    {
        List<int> bomb = Group([], handPokers, pokerTwo, start);
        for (int k = 0; k < wild; k++)
        {
            bomb.Add(WildNumber(k));
        }
        return bomb;
    }
}
