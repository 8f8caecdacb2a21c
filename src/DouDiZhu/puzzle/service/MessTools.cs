using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Cards;

namespace DouDiZhu.Puzzle.Service;

/// <summary>
/// Conversions between card ids and the puzzle server's card values (faces only: 3..14, 16 for the 2, 17 and 18 for
/// the jokers; 15 is read as a 2), the request digest and the decoder of the answer lines.
/// </summary>
public static class MessTools
{
    public const int LowestServerValue = 3;
    public const int HighestServerValue = 18;

    /// <summary>The server values of the cards, sorted ascending.</summary>
    public static List<int> LocalPokerToServer(List<int> pokerID)
    {
        var values = new List<int>(pokerID.Count);
        foreach (var id in pokerID)
        {
            var face = PokerTools.IdToFaceValue(id);
            values.Add(face > 14 ? face + 1 : face);
        }
        values.Sort();
        return values;
    }

    /// <summary>
    /// Card ids for server values, in the given order: each copy of a face takes that face's next lower id, from the
    /// highest suit down. A value out of range, or more copies of a face than it has cards, is an argument error.
    /// </summary>
    public static List<int> ServerPokerToLocal(int[] pokerFaceID) => ToLocal(pokerFaceID, []);

    /// <summary>As <see cref="ServerPokerToLocal"/>, also stepping past every id of <paramref name="playerHandPokers"/>.</summary>
    public static List<int> ServerOpkerToLocalAI(int[] pokerFaceID, List<int> playerHandPokers) => ToLocal(pokerFaceID, playerHandPokers);

    /// <summary>The card face of a server value (15 the 2, 16 and 17 the jokers); 15 and 16 both name the 2.</summary>
    public static int ServerValueToFace(int value)
    {
        if (value < LowestServerValue || value > HighestServerValue)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "not a puzzle card value");
        }
        return value > 15 ? value - 1 : value;
    }

    public static string GetMD5String(string str) => GetbyteToString(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    public static string GetbyteToString(byte[] data) => Convert.ToHexStringLower(data);

    /// <summary>Base64, then AES-128-CBC with PKCS7 under the given key and IV, read as UTF-8 text.</summary>
    public static string DecAes(string str, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(str), iv, PaddingMode.PKCS7));
    }

    private static List<int> ToLocal(int[] values, List<int> taken)
    {
        var ids = new List<int>(values.Length);
        foreach (var value in values)
        {
            var face = ServerValueToFace(value);
            var id = PokerTools.FaceValueToIdMess(face);
            // Jokers have one id each; a natural face has four, from 4 * face - 9 down.
            var lowest = face >= 16 ? id : id - 3;
            while (ids.Contains(id) || taken.Contains(id))
            {
                id--;
                if (id < lowest)
                {
                    throw new ArgumentException($"more cards of face {face} than the deck holds", nameof(values));
                }
            }
            ids.Add(id);
        }
        return ids;
    }
}
