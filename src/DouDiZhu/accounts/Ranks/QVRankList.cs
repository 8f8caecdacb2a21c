using System.Collections;
using System.Text.Json.Nodes;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts.Ranks;

/// <summary>
/// The rank service's client, one per game: uploads the player's own entry (in the account envelope) and queries one
/// ranking with the player's own row (a plain form), each a step-wise task of a scene component that answers
/// through its callback. Nothing is retried, cached or queued.
/// </summary>
public sealed partial class QVRankList
{
    public const string uploadRankInfoUrlPath = "QVRankServer/rank/v2/uploadcRankInfo/ll";
    public const string getRankInfoUrlPath = "QVRankServer/rank/v2/getcRankInfo/ll/";

    public const string NoNetwork = "net is not login";
    public const string NotInited = "QVRankList not inited";
    public const string NoAnswer = "error www null";

    /// <summary>The fields a query names in "getfields"; the rows carry every field regardless.</summary>
    private const string QueryFieldNames = "nickname,ddzscore,maxwin,winrate";

    /// <summary>The client of the current game.</summary>
    public static QVRankList Instance => GameContext.Current.GetOrAdd(static () => new QVRankList());

    /// <summary>The rank server's base address, without a trailing "/".</summary>
    public string rankListUrlHost = "";

    /// <summary>The application key, the last path segment of every request.</summary>
    public string qvKey = "";

    public string selfOpenId = "";
    public UserType selfUserType;

    /// <summary>The month condition of the next request: 0 for all time, else 1 to 12.</summary>
    public int month;

    /// <summary>The field the next query orders by.</summary>
    public string getfields = "";

    /// <summary>Whether the device has a network; the boot sets it.</summary>
    public Func<bool> isNetworkReachable = static () => false;

    public bool IsGetable() => qvKey.Length > 0;

    public bool IsUploadable() => selfOpenId.Length > 0 && selfUserType != UserType.None && qvKey.Length > 0;

    /// <summary>Runs the query of the <paramref name="fields"/> as a task of <paramref name="context"/>, ordered by <see cref="getfields"/>.</summary>
    public void GetRankInfo(Component context, List<QVRankField> fields, GetRankInfoCallback callback)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(fields);
        ArgumentNullException.ThrowIfNull(callback);
        context.StartTask(GetRankInfo(fields, callback));
    }

    /// <summary>Runs the upload of <paramref name="rankValues"/> as a task of <paramref name="context"/>.</summary>
    public void UploadRankInfo(Component context, List<QVRankValue> rankValues, UploadRankInfoCallback callback)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(rankValues);
        ArgumentNullException.ThrowIfNull(callback);
        context.StartTask(UploadRankInfo(rankValues, callback));
    }

    public IEnumerator GetRankInfo(List<QVRankField> fields, GetRankInfoCallback callback)
    {
        if (!isNetworkReachable())
        {
            callback(NoNetwork, null, null);
            yield break;
        }
        if (!IsGetable())
        {
            callback(NotInited, null, null);
            yield break;
        }
        var form = new List<KeyValuePair<string, string>>
        {
            new("conditionfields[month]", Digits(month)),
            new("orderfields", getfields + " DESC"),
            new("openid", selfOpenId),
            new("usertype", Digits((int)selfUserType)),
            new("getfields", QueryFieldNames),
        };
        var request = Http.PostForm(rankListUrlHost + "/" + getRankInfoUrlPath + "/" + qvKey, form);
        yield return request;
        if (request.Result is not { } result)
        {
            callback(NoAnswer, null, null);
            yield break;
        }
        if (!result.Succeeded)
        {
            callback(result.Error, null, null);
            yield break;
        }
        Debuger.Log(result.Body);
        string? error;
        List<QVRankInfo>? rows = null;
        QVRankInfo? own = null;
        try
        {
            error = RankReply.Read(result.Body, fields, out rows, out own);
        }
        catch (FormatException e)
        {
            error = e.Message;
        }
        if (error != null)
        {
            callback(error, null, null);
            yield break;
        }
        callback(null, rows, own);
    }

    public IEnumerator UploadRankInfo(List<QVRankValue> rankValues, UploadRankInfoCallback callback)
    {
        if (!isNetworkReachable())
        {
            callback(NoNetwork);
            yield break;
        }
        if (!IsUploadable())
        {
            callback(NotInited);
            yield break;
        }
        var data = new JsonObject();
        foreach (var value in rankValues)
        {
            data[value.field.name] = value.UploadText();
        }
        var body = new JsonObject
        {
            ["openid"] = selfOpenId,
            ["usertype"] = (int)selfUserType,
            ["conditionfields"] = new JsonObject { ["month"] = month },
            ["data"] = data,
        };
        // The rank server writes an entry only for the account whose session token comes with it.
        var upload = new HttpRequest(HttpMethod.Post, rankListUrlHost + "/" + uploadRankInfoUrlPath + "/" + qvKey)
        {
            Form = [new("info", AccountsTools.AESEncrypt(body.ToJsonString()))],
        };
        upload.Headers[AccountsTools.TokenHeader] = AccountsTools.Token;
        var request = Http.Send(upload);
        yield return request;
        if (request.Result is not { } result)
        {
            callback(NoAnswer);
            yield break;
        }
        callback(result.Succeeded ? null : result.Error);
    }

    private static HttpService Http => AppHost.Current.Http;

    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
