using DouDiZhu.App.Analytics;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Native.Share;

namespace DouDiZhu.Native;

public sealed partial class ShareManagerSDK
{
    public const string ShareImageName = "ShareImage.png";
    public const int ShareImageWidth = 1280;
    public const int ShareImageHeight = 720;

    private static readonly string[] ShareShowLabels = ["默认展示", "五连胜", "十连胜", "高倍", "春天"];

    /// <summary>Sharing is offered; the share picture is saved to a file, posting to social apps is not offered.</summary>
    public bool IsEnableShare { get; set; } = true;

    /// <summary>Called when the special share pop-up closes.</summary>
    public Action? closePanelAction { get; set; }

    /// <summary>Where the last share picture was written; null before the first or when no picture could be rendered.</summary>
    public string? LastShareImage { get; private set; }

    /// <summary>Records that a share of <paramref name="shareType"/> was offered.</summary>
    public void SendShareShow(int shareType) =>
        UsageAnalytics.Sink.Event("NEW_share_statistics", ShareShowLabels[Math.Clamp(shareType, 0, ShareShowLabels.Length - 1)]);

    public void ShowFiveWinShare() => ShowSpecial(ShareCard.FiveWin());

    public void ShowTenWinShare() => ShowSpecial(ShareCard.TenWin());

    public void ShowHighBei(List<int> playerHand, int bei, int fen) => ShowSpecial(ShareCard.HighBei(playerHand, bei, fen));

    public void ShowSpringShare(List<int> playerHand, int bei, int fen) => ShowSpecial(ShareCard.Spring(playerHand, bei, fen));

    /// <summary>Prepares the plain share card.</summary>
    public void ShowNomalShare() => FillCard(ShareCard.Plain());

    /// <summary>Prepares the level-up card of <paramref name="level"/>.</summary>
    public void ShowLevelUpShare(int level) => FillCard(ShareCard.LevelUp(level));

    /// <summary>Renders the share card into "ShareImage.png" in the user's data folder, then calls <paramref name="screenShotFinish"/>.</summary>
    public void StartScreenShot(Action screenShotFinish)
    {
        ArgumentNullException.ThrowIfNull(screenShotFinish);
        var canvas = ShareCanvas();
        var file = DataFolder.FromEnvironment().FileFor(ShareImageName);
        // The share root stays hidden between shares; it is shown only while the picture is drawn.
        shareRoot?.SetActive(true);
        try
        {
            LastShareImage = canvas != null && RunningHost.CanvasSnapshot?.SavePng(canvas, file, ShareImageWidth, ShareImageHeight) == true ? file : null;
        }
        finally
        {
            shareRoot?.SetActive(false);
        }
        screenShotFinish();
    }

    /// <summary>Calls <see cref="closePanelAction"/>, clears the card and closes the share pop-up.</summary>
    public void CloseSharePanel()
    {
        closePanelAction?.Invoke();
        ShareCanvas()?.GameObject.Find(ShareCard.ObjectName)?.Destroy();
        UIManager.GetInstance().CloseUI(TemplateStr.UISharePopUp);
    }

    /// <summary>Opens the share screen ("UIShare") with its kind of share and the answer to a counted share.</summary>
    public void OpenShareScreen(bool isMessShare, Action shareSuccess)
    {
        var screens = UIManager.GetInstance();
        screens.OpenUI(TemplateStr.UIShare, true);
        var picker = (UI_Share)screens.GetUI(TemplateStr.UIShare);
        picker.isMessShare = isMessShare;
        picker.shareSuccess = shareSuccess;
    }

    private void ShowSpecial(ShareCard card)
    {
        FillCard(card);
        SendShareShow((int)card.Kind);
        var screens = UIManager.GetInstance();
        screens.OpenUI(TemplateStr.UISharePopUp, true);
        ((UI_SharePopUp)screens.GetUI(TemplateStr.UISharePopUp)).Show(card);
    }

    private void FillCard(ShareCard card)
    {
        if (ShareCanvas() is { } canvas)
        {
            canvas.GameObject.Find(ShareCard.ObjectName)?.Destroy();
            card.Build(canvas.RectTransform);
        }
    }

    private Canvas? ShareCanvas() => shareRoot?.Find(SceneRootName + "/ShareCanvas")?.GetComponent<Canvas>();
}
