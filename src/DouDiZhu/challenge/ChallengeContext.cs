using System.Globalization;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge;

/// <summary>Short ways from the challenge states to the run, its storage and the screens' analytics helpers.</summary>
internal static class ChallengeContext
{
    /// <summary>The analytics labels of the challenge's gold buttons and videos.</summary>
    public const int GoldSignButton = 18;
    public const int GoldReviveButton = 19;
    public const int SignVideo = 11;
    public const int ReviveVideo = 12;
    public const int NoPenaltyVideo = 15;

    private static readonly EventSender Analytics = new();

    public static MatchServices Services => MatchServices.Current;

    public static GameData Data => Services.gameData;

    public static BreakThroughData Progress => Data.breakThroughData;

    public static BreakThrough Run => BreakThroughInit.Instance.Run(Progress);

    /// <summary>The screens' labelled analytics events, so the states' events read like the screens' ones.</summary>
    public static UIBase Events => Analytics;

    public static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores the run as it stands in memory.</summary>
    public static void Store(BreakThrough run) => Progress.DataToJson(run.score, run.level, run.isSign, run.isFail, false);

    /// <summary>Pays <paramref name="price"/> gold, or opens the not-enough-gold pop-up and answers false with nothing changed.</summary>
    public static bool TryPay(int price)
    {
        var player = Data.playerInfoData;
        if (player.PlayerGold < price)
        {
            Services.uIManager.Open<INotEnoughGoldPopUp>();
            return false;
        }
        player.AddGold(-price);
        return true;
    }

    /// <summary>A rewarded video whose reward runs at most once, and only while <paramref name="isStillAsked"/>; a failure changes nothing.</summary>
    public static void ShowVideo(Func<bool> isStillAsked, Action reward)
    {
        var isPaid = false;
        Services.Ads.ShowVideo(
            () =>
            {
                if (isPaid || !isStillAsked())
                {
                    return;
                }
                isPaid = true;
                reward();
            },
            () => { });
    }

    private sealed class EventSender : UIBase;
}
