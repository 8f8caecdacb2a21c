using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The server's copy of an account's data, read defensively before anything compares or applies it: the player
/// numbers must all be whole numbers from 0 up within int range, or there is no copy; a record member that does not
/// read as its record counts as absent.
/// </summary>
public sealed class CloudCopy
{
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    private CloudCopy()
    {
    }

    public int PlayerIntegral { get; private init; }
    public int PlayerWinNum { get; private init; }
    public int PlayerMaxRowWinNum { get; private init; }
    public int PlayerRowWinNum { get; private init; }
    public int PlayerFailedNum { get; private init; }
    public int PlayerMaxLevel { get; private init; }
    public int PlayerGold { get; private init; }

    /// <summary>The three rank records as compact JSON texts; "" when absent.</summary>
    public string RankAtPresent { get; private init; } = "";
    public string RankLastMonth { get; private init; } = "";
    public string AllRank { get; private init; } = "";

    public string FirstLoginMonth { get; private init; } = "";

    public AccountsTools.ShopInfo? Shop { get; private init; }

    public AccountsTools.BuyInfo? Buy { get; private init; }
    public DateTime IntegralDoubleTime { get; private init; }
    public DateTime NoADTime { get; private init; }

    public AccountsTools.MessInfo? Mess { get; private init; }

    /// <summary>The puzzle progress and its compact JSON text; null when absent.</summary>
    public MessLevelProgress? Progress { get; private init; }
    public string ProgressText { get; private init; } = "";

    public long Games => (long)PlayerWinNum + PlayerFailedNum;

    /// <summary>The copy in a reply's "info"; null when it is null, not an object, or lacks a player number.</summary>
    public static CloudCopy? TryRead(JsonNode? info)
    {
        if (info is not JsonObject copy)
        {
            return null;
        }
        int?[] numbers =
        [
            Number(copy, "PlayerIntegral"), Number(copy, "PlayerWinNum"), Number(copy, "PlayerMaxRowWinNum"),
            Number(copy, "PlayerRowWinNum"), Number(copy, "PlayerFailedNum"), Number(copy, "PlayerMaxLevel"), Number(copy, "PlayerGold"),
        ];
        if (numbers.Any(static n => n == null))
        {
            return null;
        }
        var buy = Record<AccountsTools.BuyInfo>(copy, "buyInfo");
        DateTime integralDouble = default, noAD = default;
        if (buy != null && !(TryReadTime(buy.IntegralDoubleTime, out integralDouble) && TryReadTime(buy.NoADTime, out noAD)))
        {
            buy = null;
        }
        var progress = Record<MessLevelProgress>(copy, "MessLevelInfo");
        if (progress is not { simpleList: not null, difficultList: not null, expertsList: not null }
            || AllLevels(progress).Any(static level => level == null || level.numOfGames < 0))
        {
            progress = null;
        }
        return new CloudCopy
        {
            PlayerIntegral = numbers[0]!.Value,
            PlayerWinNum = numbers[1]!.Value,
            PlayerMaxRowWinNum = numbers[2]!.Value,
            PlayerRowWinNum = numbers[3]!.Value,
            PlayerFailedNum = numbers[4]!.Value,
            PlayerMaxLevel = numbers[5]!.Value,
            PlayerGold = numbers[6]!.Value,
            RankAtPresent = ObjectText(copy, "PlayerRankAtPresentInfo"),
            RankLastMonth = ObjectText(copy, "PlayerRankLastMonthInfo"),
            AllRank = ObjectText(copy, "PlayerAllRankListInfo"),
            FirstLoginMonth = copy["PlayerFirstLoginRankListTime"] is JsonValue month && month.TryGetValue<string>(out var text) ? text : "",
            Shop = Record<AccountsTools.ShopInfo>(copy, "shopInfo"),
            Buy = buy,
            IntegralDoubleTime = integralDouble,
            NoADTime = noAD,
            Mess = Record<AccountsTools.MessInfo>(copy, "messInfo"),
            Progress = progress,
            ProgressText = progress == null ? "" : copy["MessLevelInfo"]!.ToJsonString(),
        };
    }

    /// <summary>The games of every level record of a puzzle progress.</summary>
    public static long PuzzleGames(MessLevelProgress progress) => AllLevels(progress).Sum(static level => (long)level.numOfGames);

    /// <summary>Reads an expiry as the cloud writes it (invariant), or as an older device wrote it in its own culture.</summary>
    public static bool TryReadTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, DataBase.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);

    private static IEnumerable<MessLevelInfo> AllLevels(MessLevelProgress progress) =>
        (progress.simpleList ?? []).Concat(progress.difficultList ?? []).Concat(progress.expertsList ?? []);

    private static int? Number(JsonObject copy, string name) =>
        copy[name] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var number) && number >= 0
            ? number
            : null;

    private static string ObjectText(JsonObject copy, string name) => copy[name] is JsonObject record ? record.ToJsonString() : "";

    private static T? Record<T>(JsonObject copy, string name)
        where T : class
    {
        if (copy[name] is not JsonObject record)
        {
            return null;
        }
        try
        {
            return record.Deserialize<T>(RecordJson);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }
}
