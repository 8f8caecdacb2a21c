using DouDiZhu.Cards;
using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The airplane readings of the loaded selection (nNeedCount 0 or its size), each with its value: the highest
    /// face below the 2 that holds three or more cards. Pair wings are tried before single wings.
    /// </summary>
    public List<List<int>> GetAllFeijiFull(int nNeedCount, List<int> FeijiValue)
    {
        int size = handPokers.Count;
        if ((nNeedCount != 0 && nNeedCount != size) || size < 8 || (size % 5 != 0 && size % 4 != 0))
        {
            return new();
        }
        var search = new AirplaneReadings(this, handPokers, FeijiValue);
        if (size % 5 == 0 && !search.HasJoker)
        {
            search.RunPairWings(size / 5);
        }
        if (size % 4 == 0)
        {
            search.RunSingleWings(size / 4);
        }
        return search.Readings;
    }

    /// <summary>One enumeration of airplane readings: the working copy, its face records and its free wild cards.</summary>
    private sealed partial class AirplaneReadings
    {
        /// <summary>A cap far above what any selection needs; it only guards the scans against a wrong turn.</summary>
        private const int MaxScanSteps = 10_000;

        private readonly LZAnalyzePoker owner;
        private readonly List<int> selection;
        private readonly List<int> work;
        private readonly List<int> values;
        private readonly List<TCardsSave> records = new();
        private readonly List<int> freePositions = new();
        private readonly List<int> freeIds = new();
        private readonly int available;
        private int placed;
        private int steps;

        public List<List<int>> Readings { get; } = new();

        public bool HasJoker { get; }

        public AirplaneReadings(LZAnalyzePoker owner, List<int> selection, List<int> values)
        {
            this.owner = owner;
            this.selection = selection;
            this.values = values;
            work = new List<int>(selection);
            foreach (int id in work)
            {
                if (id > PokerTools.BigJoker)
                {
                    continue;
                }
                HasJoker |= id >= PokerTools.SmallJoker;
                // The selection is sorted, so the cards of one face (and the two jokers) stand together.
                if (records.Count > 0 && records[^1].vecPokes[0] / 4 == id / 4)
                {
                    records[^1].vecPokes.Add(id);
                    continue;
                }
                CardsSaveType type = owner.GetPokeCount(work, id) switch
                {
                    2 => CardsSaveType.enCardTwo,
                    3 => CardsSaveType.enCardThree,
                    4 => CardsSaveType.enCardFour,
                    _ => CardsSaveType.enCardOne,
                };
                records.Add(new TCardsSave(records.Count, type, [id]));
            }
            for (int position = 0; position < work.Count; position++)
            {
                int id = work[position];
                if (!IsWild(id))
                {
                    continue;
                }
                // A joker's record has no wild id of its own face, so only natural faces take wild cards here.
                int index = records.FindIndex(r => r.vecPokes[0] / 4 + FirstWildId == id);
                if (index >= 0)
                {
                    records[index].vecPokes.Add(id);
                }
                else
                {
                    freePositions.Add(position);
                    freeIds.Add(id);
                }
            }
            // Only free wild cards can be placed, whatever a resolved set's count says.
            available = Math.Min(owner.GetLaiziCount(work), freeIds.Count);
        }

        private static int RecordWildId(TCardsSave record) =>
            record.vecPokes[0] < PokerTools.SmallJoker ? record.vecPokes[0] / 4 + FirstWildId : 66;

        private static bool IsTwoOrJoker(TCardsSave record) => record.vecPokes[0] >= 48;

        public void RunPairWings(int triples)
        {
            WholeBodies(triples, pairWings: true);
            BodiesWithWildTriples(triples, pairWings: true);
            if (selection.Count == 10 && available >= 6)
            {
                TopBody(pairWings: true);
            }
        }

        public void RunSingleWings(int triples)
        {
            WholeBodies(triples, pairWings: false);
            BodiesWithWildTriples(triples, pairWings: false);
            if (selection.Count == 8 && available >= 6)
            {
                TopBody(pairWings: false);
            }
        }

        private void CountStep()
        {
            if (++steps > ScanStepsReported)
            {
                EngineLog.Log("nRoundCount is too big");
            }
        }

        /// <summary>Writes a wild id to the next free positions of the working copy.</summary>
        private void Place(int id, int times = 1) => PlaceInto(work, id, times);

        /// <summary>Writes a wild id to the next free positions; the count goes on past the last so a shortage shows.</summary>
        private void PlaceInto(List<int> cards, int id, int times)
        {
            for (int i = 0; i < times; i++)
            {
                if (placed < freePositions.Count)
                {
                    cards[freePositions[placed]] = id;
                }
                placed++;
            }
        }

        private void FillLeftOverWithThrees(List<int> cards)
        {
            for (int i = placed; i < freePositions.Count; i++)
            {
                cards[freePositions[i]] = FirstWildId;
            }
        }

        private void Record(List<int> cards)
        {
            owner.SortCard(cards);
            Readings.Add(new List<int>(cards));
            values.Add(ReadingValue(cards));
        }

        /// <summary>The highest face below the 2 that holds three or more cards, each wild id read as its face.</summary>
        private int ReadingValue(List<int> reading)
        {
            var natural = new List<int>(reading.Count);
            foreach (int id in reading)
            {
                natural.Add(IsWild(id) ? 4 * id - 216 : id);
            }
            owner.SortCard(natural);
            Span<int> perFace = stackalloc int[18];
            foreach (int id in natural)
            {
                perFace[Face(id)]++;
            }
            foreach (int id in natural)
            {
                if (id <= 47 && perFace[Face(id)] >= 3)
                {
                    return Face(id);
                }
            }
            return 0;
        }

        /// <summary>Bodies of natural triples: windows of consecutive records whose first cards form a straight.</summary>
        private void WholeBodies(int triples, bool pairWings)
        {
            var eligible = new List<int>(records.Count);
            for (int r = 0; r < records.Count; r++)
            {
                if (pairWings || !IsTwoOrJoker(records[r]))
                {
                    eligible.Add(r);
                }
            }
            var body = new List<int>(triples);
            for (int start = 0; start + triples <= eligible.Count; start++)
            {
                CountStep();
                if (!pairWings && eligible[start] == 3)
                {
                    TestHand.Log("i is 3");
                }
                body.Clear();
                for (int i = start; i < start + triples; i++)
                {
                    body.Add(records[eligible[i]].vecPokes[0]);
                }
                bool isReading = owner.Shunzi(body) && FillWholeBody(eligible, start, triples, pairWings);
                if (isReading)
                {
                    if (pairWings)
                    {
                        FillLeftOverWithThrees(work);
                    }
                    Record(work);
                }
                else if (start + triples == eligible.Count)
                {
                    return;
                }
            }
        }

        private bool FillWholeBody(List<int> eligible, int start, int triples, bool pairWings)
        {
            placed = 0;
            int fours = 0;
            for (int i = start; i < start + triples; i++)
            {
                TCardsSave record = records[eligible[i]];
                fours += record.nType == CardsSaveType.enCardFour ? 1 : 0;
                Place(RecordWildId(record), BodyNeed(record.nType, pairWings));
            }
            if (!pairWings)
            {
                int outside = 0;
                for (int r = 0; r < records.Count; r++)
                {
                    outside += records[r].vecPokes.Count;
                }
                for (int i = start; i < start + triples; i++)
                {
                    outside -= records[eligible[i]].vecPokes.Count;
                }
                return placed <= available && available - placed + outside + fours == triples;
            }
            for (int r = 0; r < records.Count; r++)
            {
                bool inWindow = r >= eligible[start] && r <= eligible[start + triples - 1];
                if (!inWindow && records[r].nType is CardsSaveType.enCardThree or CardsSaveType.enCardOne)
                {
                    Place(RecordWildId(records[r]));
                }
            }
            return placed <= available;
        }

        /// <summary>Wild cards a natural face of the body needs: a four keeps its fourth card as a pair wing only with pair wings.</summary>
        private static int BodyNeed(CardsSaveType type, bool pairWings) => type switch
        {
            CardsSaveType.enCardOne => 2,
            CardsSaveType.enCardTwo => 1,
            CardsSaveType.enCardFour => pairWings ? 1 : 0,
            _ => 0,
        };
    }
}
