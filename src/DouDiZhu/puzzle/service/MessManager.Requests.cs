using System.Collections;
using System.Text.Json.Nodes;
using System.Text.Json;
using System.Text;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Puzzle.Service;

/// <summary>The four requests, each a step-wise task: send now, read the answer when it is complete.</summary>
public sealed partial class MessManager
{
    public const string BodyTokenHeader = "body-token";

    private IEnumerator StartupFetch()
    {
        yield return Wait.Seconds(StartupFetchDelaySeconds);
        StartGetConfig();
    }

    private IEnumerator GetLevelSwtichConfig(Action? success, Action? fail)
    {
        if (!isNetworkReachable())
        {
            fail?.Invoke();
            yield break;
        }
        var request = RunningHost.Http.Send(new HttpRequest(HttpMethod.Post, levelSwtichurl) { Timeout = Timeout });
        yield return request;
        LevelSwtich = new List<int>();
        Finish(request.Result!, success, fail, reply =>
        {
            Debuger.Log(reply);
            var counts = MessJson.Object(MessJson.Object(MessJson.Parse(reply), "data"), "stageCounts");
            foreach (var difficulty in new[] { "1", "2", "3" })
            {
                LevelSwtich.Add(Math.Max(0, MessJson.Int(counts, difficulty)));
            }
        });
    }

    private IEnumerator GetCurrentAwardConfig(MessLevelInfo info, Action? success, Action? fail)
    {
        if (!isNetworkReachable())
        {
            fail?.Invoke();
            yield break;
        }
        var request = SendSigned(awardurl, GetAwardContent());
        yield return request;
        Finish(request.Result!, success, fail, reply =>
        {
            Debuger.Log(reply);
            foreach (var award in MessJson.Array(MessJson.Object(MessJson.Parse(reply), "data"), "rewards"))
            {
                var count = MessJson.Int(award, "count");
                switch (MessJson.Int(award, "type"))
                {
                    case 1:
                        info.awardGoldNum = Math.Clamp(count, 0, awardLimits.MaxGold);
                        break;
                    case 2:
                        info.awardHintNum = Math.Clamp(count, 0, awardLimits.MaxHint);
                        break;
                    case 3:
                        info.awardStrengthNum = Math.Clamp(count, 0, awardLimits.MaxStrength);
                        break;
                }
            }
        });
    }

    private IEnumerator GetStageConfig(Action? success, Action? fail)
    {
        if (!isNetworkReachable())
        {
            fail?.Invoke();
            yield break;
        }
        var request = SendSigned(stageConfigurl, GetFileSendPokerContent());
        yield return request;
        if (request.Result!.Succeeded)
        {
            PlayerHandPokerList = new List<int>();
            AiHandPokerList = new List<int>();
        }
        Finish(request.Result, success, fail, reply => ReadStageConfig(MessJson.Object(MessJson.Object(MessJson.Parse(reply), "data"), "stageConfig")));
    }

    private IEnumerator GetAIOutCard(Action? success, Action? fail, Action? offScript)
    {
        if (!isNetworkReachable())
        {
            yield return Wait.Seconds(RequestTimeoutSeconds);
            fail?.Invoke();
            yield break;
        }
        var request = SendSigned(aiOutCardurl, GetFileAiOutCardContent());
        yield return request;
        var found = false;
        Finish(request.Result!, () => (found ? success : offScript)?.Invoke(), fail, reply =>
        {
            outCardData = MessJson.Object(MessJson.Object(MessJson.Parse(reply), "data"), "aiOutCard");
            found = GetAiOutCard();
        });
    }

    private IEnumerator FirstMessEnter(Action? success, Action? fail)
    {
        if (!isNetworkReachable())
        {
            fail?.Invoke();
            yield break;
        }
        var ok = false;
        yield return GetLevelSwtichConfig(() => ok = true, null);
        if (!ok)
        {
            fail?.Invoke();
            yield break;
        }
        ok = false;
        difficultyId = (int)MessLevelType.Simple + 1;
        stageId = 1;
        yield return GetCurrentAwardConfig(firstMessInfo, () => ok = true, null);
        if (!ok)
        {
            fail?.Invoke();
            yield break;
        }
        ok = false;
        playerPass = false;
        difficultyId = (int)MessLevelType.Simple + 1;
        stageId = 1;
        yield return GetStageConfig(() => ok = true, null);
        if (!ok)
        {
            fail?.Invoke();
            yield break;
        }
        isFirstMessFinish = true;
        success?.Invoke();
    }

    private static TimeSpan Timeout => TimeSpan.FromSeconds(RequestTimeoutSeconds);

    /// <summary>A JSON body signed with the MD5 of the body text followed by the signing text.</summary>
    private HttpRequest SendSigned(string url, string body)
    {
        var request = new HttpRequest(HttpMethod.Post, url) { JsonBody = body, Timeout = Timeout };
        request.Headers["Content-Type"] = "application/json";
        request.Headers[BodyTokenHeader] = MessTools.GetMD5String(body + Settings.SigningText);
        return RunningHost.Http.Send(request);
    }

    /// <summary>
    /// The common end of a request: an HTTP or transport error fails and is logged after the callback; an answer
    /// that <paramref name="read"/> cannot read fails; otherwise the success callback runs.
    /// </summary>
    private static void Finish(HttpResult result, Action? success, Action? fail, Action<string> read)
    {
        if (!result.Succeeded)
        {
            fail?.Invoke();
            Debuger.LogWarning("puzzle request failed: " + result.Error);
            return;
        }
        try
        {
            read(result.Body);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
        {
            Debuger.LogWarning("puzzle reply unreadable: " + e.Message);
            fail?.Invoke();
            return;
        }
        success?.Invoke();
    }

    private string GetAwardContent() => Body(includeNode: false);

    private string GetFileSendPokerContent() => Body(includeNode: false);

    private string GetFileAiOutCardContent() => Body(includeNode: true);

    /// <summary>The compact body, members in the server's order; the node id goes through the writer.</summary>
    private string Body(bool includeNode)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("difficultyId", difficultyId);
            writer.WriteNumber("stageId", stageId);
            if (includeNode)
            {
                writer.WriteString("aiOutCardId", aiOutCardKey);
            }
            writer.WriteBoolean("isApp", true);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
