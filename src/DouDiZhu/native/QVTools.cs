using System.Text.Json;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Native;

/// <summary>
/// The maker's SDK tools on the ad service's object. On the desktop its start fetches the online parameters from the
/// stand-in parameter service and answers through the bridge on this object, as the SDK would; rating, feedback and
/// the other SDK calls have no page to open and only log. Its callbacks raise the events the ad service subscribes.
/// </summary>
public sealed class QVTools : Component, INativeMessageReceiver
{
    public static readonly TimeSpan ParameterTimeout = TimeSpan.FromSeconds(10);

    public delegate void GetParamBackEvent(string msg);
    public delegate void GetParamErrorEvent(string errorMsg);
    public delegate void GetAdGiftEvent(string msg);
    public delegate void RateBlockEvent();
    public delegate void BigPicCloseEvent();
    public delegate void BigPicOpenEvent();
    public delegate void FeedBackEvent();
    public delegate void CheckSecondReviewStatusCallback(bool isReviewStatus);

    public GetParamBackEvent? kOnGetParamBack;
    public GetParamErrorEvent? kOnGetParamError;
    public GetAdGiftEvent? kOnGetAdGift;
    public RateBlockEvent? kOnRateBlock;
    public RateBlockEvent? kOnRateTipOkBlock;
    public RateBlockEvent? kOnRateTipCancelBlock;
    public BigPicCloseEvent? kOnBigPicClose;
    public BigPicOpenEvent? kOnBigPicOpen;
    public FeedBackEvent? kOnFeedBackSuccess;

    private Dictionary<string, string> parameters = new(StringComparer.Ordinal);

    public static QVTools? Instance => GameContext.OnThisFlow?.Find<QVTools>();

    public event CheckSecondReviewStatusCallback? kCheckSecondReviewStatusCallback;

    /// <summary>The stand-in parameter service ("…/parameters"); null when no servers run, and then the parameters never arrive.</summary>
    public string? ParameterAddress { get; set; }

    protected override void Awake() => GameContext.Current.Set(this);

    /// <summary>Starts the SDK, which fetches the online parameters and answers on this object.</summary>
    public void Init(string qvkey, string qvChannel, string appId)
    {
        if (ParameterAddress == null)
        {
            Debuger.LogWarning("没有在线参数服务");
            return;
        }
        var request = RunningHost.Http.Get(ParameterAddress + "/api/params", ParameterTimeout);
        request.Completed += result =>
        {
            if (result.Succeeded && Read(result.Body) is { } values)
            {
                parameters = values;
                RunningHost.Bridge.SendMessage(GameObject.Name, nameof(GetParamBack), "");
            }
            else
            {
                RunningHost.Bridge.SendMessage(GameObject.Name, nameof(GetParamError), result.Error ?? "unreadable parameters");
            }
        };
    }

    /// <summary>The online parameter <paramref name="key"/>; null when the service gives none.</summary>
    public string? GetParamOf(string key) => parameters.GetValueOrDefault(key);

    /// <summary>No store page to rate in on a desktop.</summary>
    public bool IsCanRate() => false;

    public void RateWithTip(string title, string message, string yesButton, string noButton, string rateSuccessMessage) =>
        Debuger.Log("评分提示 " + title);

    public void RateWithUrl(string rateSuccessMessage) => Debuger.Log("评分 " + rateSuccessMessage);

    public void CheckSecondReviewStatus(CheckSecondReviewStatusCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(false);
    }

    public void InitAdsdk()
    {
    }

    public void SetCommentEnable(bool enable)
    {
    }

    public void AddEvent(string name)
    {
    }

    public void EnableEvent()
    {
    }

    public void GetParamBack(string msg)
    {
        Debuger.Log("log_ddz 在线参数回调成功: ");
        kOnGetParamBack?.Invoke(msg);
    }

    public void GetParamError(string errorMsg) => kOnGetParamError?.Invoke(errorMsg);

    /// <summary>"True" or "False" in any letter case; any other text reads as false.</summary>
    public void OnSecondReviewCallback(string text) =>
        kCheckSecondReviewStatusCallback?.Invoke(bool.TryParse(text, out var isReview) && isReview);

    public bool ReceiveNativeMessage(string operation, string text)
    {
        switch (operation)
        {
            case nameof(GetParamBack): GetParamBack(text); return true;
            case nameof(GetParamError): GetParamError(text); return true;
            case "GetAdGift": kOnGetAdGift?.Invoke(text); return true;
            case "RateBlock": kOnRateBlock?.Invoke(); return true;
            case "RateTipOkBlock": kOnRateTipOkBlock?.Invoke(); return true;
            case "RateTipCancelBlock": kOnRateTipCancelBlock?.Invoke(); return true;
            case "BigPicOpen": kOnBigPicOpen?.Invoke(); return true;
            case "BigPicClose": kOnBigPicClose?.Invoke(); return true;
            case "OnFeedBackSuccess": kOnFeedBackSuccess?.Invoke(); return true;
            case nameof(OnSecondReviewCallback): OnSecondReviewCallback(text); return true;
            default: return false;
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            Debuger.Log("OnResume");
        }
    }

    private static Dictionary<string, string>? Read(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(body) is { } values
                ? new Dictionary<string, string>(values, StringComparer.Ordinal)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
