using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Players;

public static partial class LZPlayResolution
{
    /// <summary>
    /// The working lists of resolutions, kept by a seat so that its plays resolve without making them again; one
    /// resolution at a time.
    /// </summary>
    public sealed class Scratch
    {
        internal Work Work { get; } = new();
    }

    /// <summary>
    /// The working copy of one play: its cards sorted highest first, so that its wild cards lead, how many they are
    /// and the next one to hand out.
    /// </summary>
    internal sealed class Work
    {
        public List<int> Cards { get; private set; } = [];
        public int WildCount { get; private set; }
        public PokerType Type { get; private set; }
        public int Next { get; set; }

        public int Count => Cards.Count;

        public bool HasWild => Next < WildCount;

        private readonly Groups groups = new();
        private bool grouped;
        private bool hasJoker;

        /// <summary>Takes a play to resolve: the cards sorted highest first, of which the first <paramref name="wildCount"/> are wild.</summary>
        public void Start(List<int> cards, int wildCount, PokerType type)
        {
            (Cards, WildCount, Type, Next, grouped) = (cards, wildCount, type, 0, false);
        }

        public void AssignAll(int face)
        {
            for (int position = 0; position < WildCount; position++)
            {
                Cards[position] = WildOf(face);
            }
        }

        /// <summary>The first wild cards, in order, take the given faces.</summary>
        public void Assign(params ReadOnlySpan<int> faces)
        {
            for (int i = 0; i < faces.Length && i < WildCount; i++)
            {
                Cards[i] = WildOf(faces[i]);
            }
        }

        /// <summary>The next <paramref name="width"/> wild cards (as many as remain) take the face.</summary>
        public void AssignNext(int face, int width)
        {
            for (int i = 0; i < width && HasWild; i++)
            {
                Cards[Next++] = WildOf(face);
            }
        }

        /// <summary>
        /// The natural cards by face count, each list highest face first; false when a joker is present and not
        /// counted. Handing out wild cards leaves the natural cards where they are, so the groups are made once a play.
        /// </summary>
        public bool Groups(bool jokersAsSingles, out Groups groups)
        {
            groups = this.groups;
            if (!grouped)
            {
                hasJoker = Group(groups);
                grouped = true;
            }
            return jokersAsSingles || !hasJoker;
        }

        /// <summary>Fills the groups, each joker a single of its own; whether there was a joker.</summary>
        private bool Group(Groups groups)
        {
            groups.Clear();
            bool joker = false;
            int i = 0;
            while (i < Cards.Count)
            {
                int id = Cards[i];
                if (id >= FirstWildId)
                {
                    i++;
                    continue;
                }
                if (IsJoker(id))
                {
                    joker = true;
                    groups.Singles.Add(Face(id));
                    groups.Records.Add(new Record(Face(id), 1, id));
                    i++;
                    continue;
                }
                int face = Face(id);
                int start = i;
                while (i < Cards.Count && Cards[i] < PokerTools.SmallJoker && Face(Cards[i]) == face)
                {
                    i++;
                }
                groups.Of(i - start).Add(face);
                groups.Records.Add(new Record(face, i - start, Cards[start]));
            }
            return joker;
        }
    }

    /// <summary>A natural group of a play: its face, its size and its first card.</summary>
    internal readonly record struct Record(int Face, int Size, int FirstCard);

    internal sealed class Groups
    {
        public List<int> Singles { get; } = [];
        public List<int> Pairs { get; } = [];
        public List<int> Triples { get; } = [];
        public List<int> Fours { get; } = [];

        /// <summary>The groups of natural cards in play order, highest first; each joker is a group of its own.</summary>
        public List<Record> Records { get; } = [];

        public List<int> Of(int size) => size switch
        {
            1 => Singles,
            2 => Pairs,
            3 => Triples,
            _ => Fours,
        };

        public void Clear()
        {
            Singles.Clear();
            Pairs.Clear();
            Triples.Clear();
            Fours.Clear();
            Records.Clear();
        }

        public bool Is(int singles = 0, int pairs = 0, int triples = 0, int fours = 0) =>
            Singles.Count == singles && Pairs.Count == pairs && Triples.Count == triples && Fours.Count == fours;
    }
}
