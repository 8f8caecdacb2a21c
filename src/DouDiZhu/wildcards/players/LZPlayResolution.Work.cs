using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Players;

public static partial class LZPlayResolution
{
    /// <summary>The working copy of one play: its cards, the positions of its wild cards and the next one to hand out.</summary>
    private sealed class Work(List<int> cards, List<int> wild, PokerType type)
    {
        public List<int> Cards { get; } = cards;
        public List<int> Wild { get; } = wild;
        public PokerType Type { get; } = type;
        public int Next { get; set; }

        public int Count => Cards.Count;

        public bool HasWild => Next < Wild.Count;

        public void AssignAll(int face)
        {
            foreach (int position in Wild)
            {
                Cards[position] = WildOf(face);
            }
        }

        /// <summary>The first wild cards, in order, take the given faces.</summary>
        public void Assign(params ReadOnlySpan<int> faces)
        {
            for (int i = 0; i < faces.Length && i < Wild.Count; i++)
            {
                Cards[Wild[i]] = WildOf(faces[i]);
            }
        }

        /// <summary>The next <paramref name="width"/> wild cards (as many as remain) take the face.</summary>
        public void AssignNext(int face, int width)
        {
            for (int i = 0; i < width && HasWild; i++)
            {
                Cards[Wild[Next++]] = WildOf(face);
            }
        }

        /// <summary>The natural cards by face count, each list highest face first; false when a joker is present and not counted.</summary>
        public bool Groups(bool jokersAsSingles, out Groups groups)
        {
            groups = new Groups();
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
                    if (!jokersAsSingles)
                    {
                        return false;
                    }
                    groups.Singles.Add(Face(id));
                    groups.Records.Add(new Record(Face(id), 1, id));
                    i++;
                    continue;
                }
                int face = Face(id);
                int start = i;
                while (i < Cards.Count && Cards[i] < SmallJoker && Face(Cards[i]) == face)
                {
                    i++;
                }
                groups.Of(i - start).Add(face);
                groups.Records.Add(new Record(face, i - start, Cards[start]));
            }
            return true;
        }
    }

    /// <summary>A natural group of a play: its face, its size and its first card.</summary>
    private readonly record struct Record(int Face, int Size, int FirstCard);

    private sealed class Groups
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

        public bool Is(int singles = 0, int pairs = 0, int triples = 0, int fours = 0) =>
            Singles.Count == singles && Pairs.Count == pairs && Triples.Count == triples && Fours.Count == fours;
    }
}
