using System.Globalization;
using System.Text;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Ranks;

/// <summary>
/// Stand-in players for the rankings of a desktop game that has nobody else to play against: entries of all time,
/// this month and last month, most with a head picture that the account service serves like an uploaded one. The
/// entries are written again at every start, since their head addresses name the address the host listens on.
/// </summary>
public static class RankSeed
{
    /// <summary>Open ids (and account user ids) of the stand-in players; never of the eight-digit form real accounts have.</summary>
    public const string IdPrefix = "standin";

    /// <summary>The players: name, sex (0 male, 1 female), score, and the portrait's ground, hair and coat colours (none: no head).</summary>
    private static readonly (string Name, int Gender, int Score, int[]? Colours)[] Players =
    [
        ("雀神小王", 0, 2860, [0x7FB7E6, 0x2B2118, 0xC0392B]),
        ("牌技一流", 1, 2540, [0xF5B7C5, 0x4A2C20, 0x8E44AD]),
        ("lucky7", 0, 2210, null),
        ("春天来了", 1, 1980, [0xB8E0A8, 0x1E1A16, 0x27AE60]),
        ("炸弹人", 0, 1720, [0xF7D58B, 0x3B2A1E, 0x2C3E50]),
        ("顺子王", 0, 1460, null),
        ("地主克星", 1, 1190, [0xC9B8EE, 0x5A3A22, 0xD35400]),
        ("小农民", 0, 860, null),
    ];

    /// <summary>Writes the players' accounts, head pictures and ranking entries for a host at <paramref name="address"/>.</summary>
    public static void Apply(ServerStores stores, string address, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(stores);
        ArgumentException.ThrowIfNullOrEmpty(address);
        var month = now.Month;
        var lastMonth = month == 1 ? 12 : month - 1;
        for (var i = 0; i < Players.Length; i++)
        {
            var (name, gender, score, colours) = Players[i];
            var id = IdPrefix + (i + 1).ToString("D2", CultureInfo.InvariantCulture);
            var head = "no head";
            if (colours is [var ground, var hair, var coat])
            {
                head = address + ServiceRoutes.Accounts + AccountRoutes.HeadsPath + id;
                // No password, token or device: nobody can log in as a stand-in player.
                stores.Accounts.Save(new Account(id, "", "", "", "", name, head, gender));
                stores.Accounts.SaveHeadPicture(id, HeadPortrait.Png(ground, hair, coat), "image/png");
            }
            // Last month's order differs from this month's, so the tabs look like different rankings.
            stores.Ranks.Upload(Entry(0, id, name, gender, head, score * 3, i));
            stores.Ranks.Upload(Entry(month, id, name, gender, head, score, i));
            stores.Ranks.Upload(Entry(lastMonth, id, name, gender, head, 3000 - score, i));
        }
    }

    private static RankEntry Entry(int month, string id, string name, int gender, string head, int score, int index) => new(month, id, 4,
        new Dictionary<string, string>
        {
            ["gender"] = Number(gender),
            ["nickname"] = Escaped(Escaped(name)),
            ["headimg"] = Escaped(Escaped(head)),
            ["ddzscore"] = Number(score),
            ["maxwin"] = Number(9 - index),
            ["winrate"] = Number(60 - (index * 5)),
            ["winprobability"] = Number(72 - (index * 3)),
            ["lv"] = Number(12 - index),
        });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Texts are stored as the game uploads them, escaped twice; every byte but letters, digits, '.', '-' and '_' escaped.</summary>
    private static string Escaped(string text)
    {
        var escaped = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || b is (byte)'.' or (byte)'-' or (byte)'_')
            {
                escaped.Append((char)b);
            }
            else
            {
                escaped.Append('%').Append(b.ToString("x2", CultureInfo.InvariantCulture));
            }
        }
        return escaped.ToString();
    }
}
