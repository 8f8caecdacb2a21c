using System.Globalization;
using System.Text.Json;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Native;

/// <summary>The player summary that travels with the feedback page, as one JSON text.</summary>
public sealed class QVFeedback
{
    /// <summary>The summary's members, in their order; they are its JSON keys.</summary>
    public sealed record FeedInfo(string userID, int level, int integral, int gold, string noAdTime, int gameNum, int winNum, int winRate,
        int maxRateNum, string[] messProGress);

    /// <summary>The context's instance, made on first use.</summary>
    public static QVFeedback GetInstance() => GameContext.Current.GetOrAdd(static () => new QVFeedback());

    /// <summary>The summary of the current player as JSON.</summary>
    public string getFeedBackInfo()
    {
        var data = GameData.Instance;
        var player = data.playerInfoData;
        var info = new FeedInfo(player.UserID, player.CurrentLv(), player.PlayerIntegral, player.PlayerGold, NoAdTime(data.aDData),
            player.GetNumOfGames(), player.PlayerWinNum, player.GetWinRate(), player.PlayerMaxRowWinNum,
            ["1-" + Id(MessLevelType.Simple), "2-" + Id(MessLevelType.Difficult), "3-" + Id(MessLevelType.Experts)]);
        return JsonSerializer.Serialize(info);
    }

    /// <summary>The id after the last won level of a puzzle difficulty; 1 when none is won.</summary>
    public int GetMessLevelID(MessLevelType type)
    {
        var levels = GameData.Instance.messData.GetCurrentMessLevlInfoList(type);
        for (var i = levels.Count - 1; i >= 0; i--)
        {
            if (levels[i].isWin)
            {
                return levels[i].id + 1;
            }
        }
        return 1;
    }

    /// <summary>"Perpetual", the time left as days.hours:minutes:seconds, or "No".</summary>
    public static string NoAdTime(ADData ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (ad.IsNoADShow)
        {
            return "Perpetual";
        }
        var left = ad.GetNoAdShowExpirationTime();
        return left > TimeSpan.Zero ? left.ToString(@"dd\.hh\:mm\:ss", CultureInfo.InvariantCulture) : "No";
    }

    private string Id(MessLevelType type) => GetMessLevelID(type).ToString(CultureInfo.InvariantCulture);
}
