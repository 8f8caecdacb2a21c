using System.Globalization;
using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Match.Tables;

/// <summary>
/// The compact text record of one match uploaded with the result. Its members, their order and their small
/// syntax are a stored form.
/// </summary>
public class DetailGameInfo
{
    /// <summary>Mode code (the mode's <see cref="MatchMode.RecordCode"/>): "1" Classics, "2" NoShuffle, "4" LZ.</summary>
    public string t = "";

    /// <summary>One entry per seat: 0 the human, 1 a computer.</summary>
    public string u = "0;1;1;";

    /// <summary>Per deal: the three hands, then the landlord cards, each group followed by ";".</summary>
    public string card = "";

    /// <summary>Per bid answer: seat, ",", bid, ";".</summary>
    public string score = "";

    /// <summary>The human's doubling: "1;0;0;" doubled, "0;0;0;" not.</summary>
    public string mul = "";

    /// <summary>The wild faces in the order revealed, each followed by ",".</summary>
    public string l = "";

    /// <summary>Per turn: seat, ",", the cards' face letters, ";"; a pass is the seat and ",0;".</summary>
    public string play = "";

    /// <summary>Sets the code of <paramref name="mode"/>; a mode without one leaves the code as it was.</summary>
    public void SetGameModel(MatchMode mode)
    {
        ArgumentNullException.ThrowIfNull(mode);
        t = mode.RecordCode ?? t;
    }

    public void SetPlayerCard(PlayerInfo[] playerInfos, List<int> dzCards)
    {
        var text = new StringBuilder(card);
        foreach (var info in playerInfos)
        {
            AppendFaces(text, info.tilesHand).Append(';');
        }
        AppendFaces(text, dzCards).Append(';');
        card = text.ToString();
    }

    public void SetPlayerScore(int playerId, int callDzScore) =>
        score += string.Create(CultureInfo.InvariantCulture, $"{playerId},{callDzScore};");

    public void SetPlayerMul(bool isDouble) => mul = isDouble ? "1;0;0;" : "0;0;0;";

    public void SetPlayerLZPoker(int lzFace) => l += FaceVauleToChinese(lzFace) + ",";

    public void SetPlayerPlay(int playerId, List<int>? outCards)
    {
        var text = new StringBuilder(play).Append(playerId.ToString(CultureInfo.InvariantCulture)).Append(',');
        if (outCards == null || outCards.Count == 0)
        {
            text.Append('0');
        }
        else
        {
            AppendFaces(text, outCards);
        }
        play = text.Append(';').ToString();
    }

    /// <summary>
    /// Whether the last turns leave the pass of <paramref name="seat"/> on the table: it is the last turn, or the one
    /// before it while that last turn is no new lead (a play after two passes, which clears the table).
    /// </summary>
    public bool IsPassOnTable(int seat)
    {
        var turns = play.Split(';', StringSplitOptions.RemoveEmptyEntries);
        bool IsPass(int back) => back <= turns.Length && turns[^back].EndsWith(",0", StringComparison.Ordinal);
        bool IsBy(int back) => back <= turns.Length && turns[^back].StartsWith(seat.ToString(CultureInfo.InvariantCulture) + ",", StringComparison.Ordinal);
        if (IsBy(1))
        {
            return IsPass(1);
        }
        return IsBy(2) && IsPass(2) && (IsPass(1) || !IsPass(3));
    }

    /// <summary>The letter of a face: T, J, Q, K, A, 2, S (small joker), B (big joker), else its number.</summary>
    public static string FaceVauleToChinese(int num) => num switch
    {
        10 => "T",
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        15 => "2",
        16 => "S",
        17 => "B",
        _ => num.ToString(CultureInfo.InvariantCulture),
    };

    private static StringBuilder AppendFaces(StringBuilder text, List<int> cards)
    {
        foreach (var id in cards)
        {
            text.Append(FaceVauleToChinese(PokerTools.IdToFaceValue(id)));
        }
        return text;
    }
}
