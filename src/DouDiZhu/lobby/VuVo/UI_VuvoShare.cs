using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// The invitation pop-up "UIVuvoShare": the player's invitation code (the user id an invited player opens the game
/// with), the share of the invitation through the share service, reported to the blessing-card service and the money
/// tree once the share went through, and the invitation award: how many invited players the server counts and the
/// gold waiting for them, collected once.
/// </summary>
public sealed class UI_VuvoShare : VuVoPopUp, IScreen
{
    public static string ScreenName => LobbyScreens.UIVuvoShare;

    /// <summary>The award selector that only counts the open awards, and the one that takes them.</summary>
    public const int CheckAward = 0;
    public const int TakeAward = 1;

    public const string Loading = "正在读取邀请奖励…";
    public const string Offline = "网络未连接，联网后才能邀请好友";
    public const string NoAccount = "账号尚未就绪，请稍后再试";
    public const string NoShare = "分享暂不可用";
    public const string Shared = "邀请已发出：分享图片已保存，路径已复制到剪贴板，记得告诉好友你的邀请码";
    public const string NothingToTake = "暂无可领取的邀请奖励";
    public const string Copied = "邀请码已复制，发给好友吧";

    private Text code = null!;
    private Text invited = null!;
    private Text reward = null!;
    private SceneObject inviteBlock = null!;
    private SceneObject awardBlock = null!;
    private SceneObject awardButton = null!;

    /// <summary>A share or an award request is on its way; taps wait for its answer.</summary>
    public bool IsBusy { get; private set; }

    protected override void FindParts()
    {
        code = FindAndGetComponent<Text>("BG/InviteBlock/CodePlate/Code");
        invited = FindAndGetComponent<Text>("BG/AwardBlock/Count");
        reward = FindAndGetComponent<Text>("BG/AwardBlock/Reward");
        inviteBlock = FindChild("BG/InviteBlock")!;
        awardBlock = FindChild("BG/AwardBlock")!;
        awardButton = FindChild("BG/AwardBlock/Btn_Award")!;
    }

    protected override void Listen()
    {
        AddListenerOnClick(FindChild(inviteBlock, "Btn_Share")!, _ => OnShare());
        AddListenerOnClick(FindChild(inviteBlock, "Btn_Copy")!, _ =>
        {
            RunningHost.Clipboard.SetText(code.Value);
            Say(Copied);
        });
        AddListenerOnClick(awardButton, _ => OnTakeAward());
    }

    protected override void Opened()
    {
        IsBusy = false;
        var userId = gameData.playerInfoData.UserID;
        var isReady = AccountRequests.CanSend && userId.Length > 0 && VuVoManager.Instance != null;
        SetActive(inviteBlock, isReady);
        SetActive(awardBlock, isReady);
        if (!isReady)
        {
            SayAlone(AccountRequests.CanSend ? NoAccount : Offline);
            return;
        }
        SetText(code, userId);
        Say(Loading);
        ShowAward(gameData.vuVoData.SuccessShareNum, 0);
        AskAward(CheckAward);
    }

    private void AskAward(int checkOrGet)
    {
        IsBusy = true;
        var asked = Opening;
        var vuVo = VuVoManager.Instance!;
        vuVo.UploadOnAward(() =>
        {
            var gold = vuVo.shareReward;
            // Taken gold is the player's whether or not this screen is still open.
            if (checkOrGet == TakeAward && gold > 0)
            {
                Pay(gold);
            }
            if (asked != Opening)
            {
                return;
            }
            IsBusy = false;
            ClearLoading(Loading);
            ShowAward(gameData.vuVoData.SuccessShareNum, checkOrGet == TakeAward ? 0 : gold);
            if (checkOrGet == TakeAward && gold <= 0)
            {
                Say(NothingToTake);
            }
        }, checkOrGet);
    }

    private void ShowAward(int players, int gold)
    {
        SetText(invited, "已成功邀请 " + Digits(players) + " 位好友");
        SetText(reward, gold > 0 ? "可领取奖励：" + Digits(gold) + " 金币" : "暂无可领取的奖励");
        SetActive(awardButton, gold > 0);
    }

    private void OnTakeAward()
    {
        if (!IsBusy)
        {
            AskAward(TakeAward);
        }
    }

    private void OnShare()
    {
        if (IsBusy)
        {
            return;
        }
        if (NativeServices.Share is not { IsEnableShare: true } share)
        {
            Say(NoShare);
            return;
        }
        var asked = Opening;
        share.ShowNomalShare();
        share.StartScreenShot(() =>
        {
            share.OpenShareScreen(false, () => OnShared(asked));
            share.CloseSharePanel();
        });
    }

    /// <summary>The share went through: the invitation counts as sent for both services.</summary>
    private void OnShared(int asked)
    {
        var vuVo = VuVoManager.Instance!;
        vuVo.UploadOnSend();
        vuVo.moneyTree?.StartSendMoneyTree();
        if (asked == Opening)
        {
            Say(Shared);
        }
    }
}
