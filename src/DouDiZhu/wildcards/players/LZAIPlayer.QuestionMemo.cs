using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>
    /// What the question under way found, by hand (natural ids and wild counts) and by the play it was asked about,
    /// that play compared by reference. Emptied when a question opens.
    /// </summary>
    internal sealed class QuestionMemo<T>
    {
        private readonly List<(ulong Natural, ulong Wild, DisCardsInfo? Record, T Found)> entries = new();

        public bool TryGet((ulong Natural, ulong Wild) hand, DisCardsInfo? record, out T found)
        {
            foreach ((ulong n, ulong w, DisCardsInfo? r, T f) in entries)
            {
                if (n == hand.Natural && w == hand.Wild && ReferenceEquals(r, record))
                {
                    found = f;
                    return true;
                }
            }
            found = default!;
            return false;
        }

        public void Add((ulong Natural, ulong Wild) hand, DisCardsInfo? record, T found) =>
            entries.Add((hand.Natural, hand.Wild, record, found));

        public void Clear() => entries.Clear();
    }
}
