namespace DouDiZhu.Tests.Wildcards.Analysis;

/// <summary>
/// Card sets written by face: "3".."10", "J", "Q", "K", "A", "2", "S" and "B" for the jokers, "wF" for the wild id of
/// face F (w9 is 60) and "W" for a wild card of face Q (63); a selection holding natural Qs uses another wild face.
/// </summary>
internal static class WildHand
{
    public static List<int> Of(string text)
    {
        var used = new int[18];
        var cards = new List<int>();
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "W")
            {
                cards.Add(63);
            }
            else if (token[0] == 'w')
            {
                cards.Add(Face(token[1..]) + 51);
            }
            else if (token is "S" or "B")
            {
                cards.Add(token == "S" ? 52 : 53);
            }
            else
            {
                int face = Face(token);
                cards.Add(4 * (face - 3) + 3 - used[face]++);
            }
        }
        return cards;
    }

    public static int Face(string name) => name switch
    {
        "J" => 11,
        "Q" => 12,
        "K" => 13,
        "A" => 14,
        "2" => 15,
        _ => int.Parse(name, System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The faces a set stands for, highest first, wild ids by the face they denote: "A K Q".</summary>
    public static string Faces(IEnumerable<int> cards) => string.Join(' ',
        cards.Select(DouDiZhu.Cards.PokerTools.IdToFaceValue).OrderByDescending(f => f)
            .Select(face => DouDiZhu.Cards.PokerTools.IdToFaceValueName(DouDiZhu.Cards.PokerTools.FaceValueToId(face))));
}
