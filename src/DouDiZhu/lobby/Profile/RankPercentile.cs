using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Lobby.Profile;

/// <summary>
/// The player's rank percentile among all players, asked of the rank service with the current score and kept in
/// <see cref="DataCfg.RankingNum"/>: "--" without a network or after a failure, the reply's "passedpercent" text on
/// success, unchanged after a reply of another form. The profile and the level-up screen show it.
/// </summary>
public static class RankPercentile
{
    public const string Path = "/QVRankServer/rank/v2/getScoreRankInfo/ll/";
    public const string None = "--";

    /// <summary>The percentile text as the profile shows it: "--" alone, any other value with "%".</summary>
    public static string Shown()
    {
        if (DataCfg.RankingNum.Length == 0)
        {
            DataCfg.RankingNum = None;
        }
        return DataCfg.RankingNum == None ? None : DataCfg.RankingNum + "%";
    }

    /// <summary>The query as a step of a task; <paramref name="written"/> runs whenever the text changed.</summary>
    public static IEnumerator Query(Action written)
    {
        ArgumentNullException.ThrowIfNull(written);
        var address = ServiceAddresses.Current.RankServer;
        var key = GameServices.Current.Settings.RankAccessKey;
        if (address == null || key == null)
        {
            DataCfg.RankingNum = None;
            written();
            yield break;
        }
        var score = GameData.Instance.playerInfoData.PlayerIntegral.ToString(CultureInfo.InvariantCulture);
        var request = AppHost.Current.Http.PostForm(address + Path + key, [new("score", score)]);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("排名百分比请求失败:" + result.Error);
            DataCfg.RankingNum = None;
            written();
            yield break;
        }
        if (PassedPercent(result) is { } percent)
        {
            Debuger.Log("排名百分比:" + percent);
            DataCfg.RankingNum = percent;
            written();
        }
    }

    private static string? PassedPercent(HttpResult result)
    {
        try
        {
            return JsonNode.Parse(result.Body)?["myrank"]?["passedpercent"] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
