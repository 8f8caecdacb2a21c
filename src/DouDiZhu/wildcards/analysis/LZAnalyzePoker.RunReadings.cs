using DouDiZhu.Cards;
using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>Steps of one reading scan after which each further step is reported; a scan takes about a hundred.</summary>
    private const int ScanStepsReported = 100;

    /// <summary>The straight readings of the loaded selection worth more than nValueBigger, with their values.</summary>
    public List<List<int>> GetAllStraight(int nLength, List<int> pokeValue, int nValueBigger)
    {
        int size = handPokers.Count;
        if (nValueBigger > 13 || (nLength != 0 && (nLength < 5 || nLength > 12 || nLength != size)) || size < 5)
        {
            return new();
        }
        int start = Math.Max(nValueBigger, size + 1) - size - 1;
        return RunReadings(1, size, size, start, pokeValue);
    }

    /// <summary>The pair-straight readings of the loaded selection worth more than nValueBigger, with their values.</summary>
    public List<List<int>> GetAllDoubleStraight(int nLength, List<int> pokeValue, int nValueBigger)
    {
        int size = handPokers.Count;
        if (nLength % 2 != 0 || nValueBigger > 13 || (nLength != 0 && (nLength < 6 || nLength != size)) ||
            (nLength == 0 && (size < 6 || size % 2 != 0)))
        {
            return new();
        }
        int faces = nLength / 2;
        int start = Math.Max(nValueBigger, faces + 1) - faces - 1;
        return RunReadings(2, faces, faces == 0 ? 3 : faces, start, pokeValue);
    }

    /// <summary>The triple-straight readings of the loaded selection worth more than nValueBigger, with their values.</summary>
    public List<List<int>> GetAllThreeStraight(int nLength, List<int> pokeValue, int nValueBigger, PokerType nType)
    {
        int size = handPokers.Count;
        if (nLength % 3 != 0 || nValueBigger > 13 || (nLength != 0 && (nLength < 6 || nLength != size)) ||
            (nLength == 0 && (size < 6 || size % 3 != 0)))
        {
            return new();
        }
        int faces = nLength / 3;
        // Only a triple-straight answer raises the lower bound; a negative start begins at the 3.
        int start = nType == PokerType.SanShun
            ? Math.Max(nValueBigger, faces + 1) - faces - 1
            : Math.Max(nValueBigger - faces - 1, 0);
        return RunReadings(3, faces, faces == 0 ? 2 : faces, start, pokeValue);
    }

    /// <summary>
    /// Every way to read the whole selection as one run of k cards per face: windows of consecutive faces grow
    /// upward from each start face, wild cards standing for the missing cards. target is the number of faces a
    /// run must have (0 for any, at least minFaces).
    /// </summary>
    private List<List<int>> RunReadings(int k, int target, int minFaces, int start, List<int> pokeValue)
    {
        List<int> set = HandCopy();
        (int first, int second) = TwoLargestWildIds(set);
        int budget = set.Count(id => id == first || id == second);
        Span<int> natural = stackalloc int[12];
        foreach (int id in set)
        {
            if (id < 48)
            {
                natural[id / 4]++;
            }
        }

        var readings = new List<List<int>>();
        var fillers = new List<int>(set.Count);
        int low = -1;
        int high = -1;
        int steps = 0;
        for (int i = start; i <= 12;)
        {
            if (++steps > ScanStepsReported)
            {
                EngineLog.Log("nRoundCount is too big");
            }
            int faces = low == -1 ? 0 : high == -1 ? 1 : high - low + 1;
            bool closes = i == 12 || (natural[i] < k && fillers.Count + k - natural[i] > budget) ||
                (faces >= 2 && target > 0 && faces == target);
            if (!closes)
            {
                if (low == -1)
                {
                    low = i;
                }
                else
                {
                    high = i;
                }
                for (int missing = k - natural[i]; missing > 0; missing--)
                {
                    fillers.Add(i + FirstWildId);
                }
                i++;
                continue;
            }
            if (low == -1)
            {
                i++;
                continue;
            }
            bool isReading = faces >= 2 && (target > 0 ? faces == target : faces >= minFaces);
            if (isReading)
            {
                AddRunReading(set, k, low, high, fillers, readings, pokeValue);
            }
            i = low + 1;
            low = -1;
            high = -1;
            fillers.Clear();
        }
        return readings;
    }

    private void AddRunReading(List<int> set, int k, int low, int high, List<int> fillers, List<List<int>> readings,
        List<int> pokeValue)
    {
        var reading = new List<int>(set.Count);
        Span<int> taken = stackalloc int[12];
        foreach (int id in set)
        {
            if (id < 48 && id / 4 >= low && id / 4 <= high && taken[id / 4] < k)
            {
                taken[id / 4]++;
                reading.Add(id);
            }
        }
        reading.AddRange(fillers);
        if (reading.Count == set.Count)
        {
            SortCard(reading);
            readings.Add(reading);
            pokeValue.Add(high + 3);
        }
    }
}
