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
        var readings = new List<List<int>>();
        SearchAirplanes(nNeedCount, FeijiValue, readings);
        return readings;
    }

    /// <summary>The airplane search of this analyser, started afresh for each set.</summary>
    private AirplaneReadings? airplaneSearch;

    /// <summary>The values <see cref="AirplaneValue"/> reads from this analyser as its helper.</summary>
    private List<int>? airplaneValues;

    /// <summary>The values of the airplane readings of the loaded set, as <see cref="GetAllFeijiFull"/> gives them, allocating nothing.</summary>
    private void AirplaneReadingValues(List<int> values) => SearchAirplanes(handPokers.Count, values, null);

    /// <summary>The readings and their values into the lists given; without a list for them the readings are dropped.</summary>
    private void SearchAirplanes(int nNeedCount, List<int> values, List<List<int>>? readings)
    {
        int size = handPokers.Count;
        if ((nNeedCount != 0 && nNeedCount != size) || size < 8 || (size % 5 != 0 && size % 4 != 0))
        {
            return;
        }
        AirplaneReadings search = airplaneSearch ??= new AirplaneReadings(this, handPokers, values);
        search.Start(handPokers, values, readings);
        if (size % 5 == 0 && !search.HasJoker)
        {
            search.RunPairWings(size / 5);
        }
        if (size % 4 == 0)
        {
            search.RunSingleWings(size / 4);
        }
    }

    /// <summary>
    /// One enumeration of airplane readings: the working copy, its face records and its free wild cards. Started again
    /// it reuses its working lists, and the lists of readings not kept.
    /// </summary>
    private sealed partial class AirplaneReadings
    {
        /// <summary>A cap far above what any selection needs; it only guards the scans against a wrong turn.</summary>
        private const int MaxScanSteps = 10_000;

        private readonly LZAnalyzePoker owner;
        private readonly List<int> work = new(20);
        private readonly List<TCardsSave> records = new(20);
        private readonly List<int> freePositions = new(8);
        private readonly List<int> freeIds = new(8);
        private readonly List<int> eligible = new();
        private readonly List<int> body = new();
        private readonly List<int> usedRecords = new();
        private readonly List<int> wildFaces = new();

        /// <summary>The per-face card lists of the records and, when the readings are not kept, the readings' lists.</summary>
        private readonly ListLender<int> lists = new();

        /// <summary>The readings of a search whose caller keeps none.</summary>
        private readonly List<List<int>> droppedReadings = [];

        private List<int> selection;
        private List<int> values;
        private bool keepsReadings;
        private int available;
        private int placed;
        private int steps;

        public AirplaneReadings(LZAnalyzePoker owner, List<int> selection, List<int> values)
        {
            this.owner = owner;
            this.selection = selection;
            this.values = values;
            Readings = droppedReadings;
        }

        /// <summary>The readings so far; the search looks back at them.</summary>
        public List<List<int>> Readings { get; private set; }

        public bool HasJoker { get; private set; }

        /// <summary>Starts on a sorted selection; readings kept go to the caller's list as its own copies.</summary>
        public void Start(List<int> selection, List<int> values, List<List<int>>? readings)
        {
            this.selection = selection;
            this.values = values;
            keepsReadings = readings != null;
            Readings = readings ?? droppedReadings;
            Readings.Clear();
            lists.TakeBackAll();
            work.Clear();
            work.AddRange(selection);
            records.Clear();
            freePositions.Clear();
            freeIds.Clear();
            (HasJoker, placed, steps) = (false, 0, 0);
            // The cards of each face, a wild id counting for its own face.
            Span<int> perFace = stackalloc int[18];
            foreach (int id in work)
            {
                perFace[Face(id)]++;
            }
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
                CardsSaveType type = perFace[Face(id)] switch
                {
                    2 => CardsSaveType.enCardTwo,
                    3 => CardsSaveType.enCardThree,
                    4 => CardsSaveType.enCardFour,
                    _ => CardsSaveType.enCardOne,
                };
                List<int> cards = lists.Lend(4);
                cards.Add(id);
                records.Add(new TCardsSave(records.Count, type, cards));
            }
            for (int position = 0; position < work.Count; position++)
            {
                int id = work[position];
                if (!IsWild(id))
                {
                    continue;
                }
                // A joker's record has no wild id of its own face, so only natural faces take wild cards here.
                int index = RecordOfFace(Face(id));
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

        /// <summary>The first record of the face; -1 when none is.</summary>
        private int RecordOfFace(int face)
        {
            for (int r = 0; r < records.Count; r++)
            {
                if (Face(records[r].vecPokes[0]) == face)
                {
                    return r;
                }
            }
            return -1;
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
            Readings.Add(ReadingCopy(cards));
            values.Add(ReadingValue(cards));
        }

        /// <summary>A copy of a reading: the caller's own, or a lent one when the readings are not kept.</summary>
        private List<int> ReadingCopy(List<int> cards)
        {
            if (keepsReadings)
            {
                return new List<int>(cards);
            }
            List<int> copy = lists.Lend(cards.Count);
            copy.AddRange(cards);
            return copy;
        }

        /// <summary>The highest face below the 2 that holds three or more cards, each wild id read as its face.</summary>
        private static int ReadingValue(List<int> reading)
        {
            Span<int> natural = reading.Count <= 32 ? stackalloc int[reading.Count] : new int[reading.Count];
            for (int i = 0; i < reading.Count; i++)
            {
                int id = reading[i];
                natural[i] = IsWild(id) ? 4 * id - 216 : id;
            }
            natural.Sort();
            natural.Reverse();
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
            eligible.Clear();
            for (int r = 0; r < records.Count; r++)
            {
                if (pairWings || !IsTwoOrJoker(records[r]))
                {
                    eligible.Add(r);
                }
            }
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
                bool isReading = owner.Shunzi(body) && FillWholeBody(start, triples, pairWings);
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

        private bool FillWholeBody(int start, int triples, bool pairWings)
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
