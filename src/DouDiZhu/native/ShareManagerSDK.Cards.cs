using DouDiZhu.Foundation;
using DouDiZhu.Native.Share;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

/// <summary>The share cards of the ordinary game: laying them out, rendering the picture and closing the share panel.</summary>
public sealed partial class ShareManagerSDK
{
    public const string ShareImageName = "ShareImage.png";
    public const int ShareImageWidth = 1280;
    public const int ShareImageHeight = 720;

    private string? imageFolder;
    private bool isTemporaryFolder;

    /// <summary>Sharing is offered: the result, level-up and shop screens show their share buttons.</summary>
    public bool IsEnableShare { get; set; } = true;

    /// <summary>Run when the share panel closes; set by the result screens, cleared by the level-up and plain cards.</summary>
    public Action? closePanelAction { get; set; }

    /// <summary>Run after a successful share; set by the platform choice.</summary>
    public Action? shareSuccess;

    /// <summary>Where the last picture was written; null before the first render or when it could not be written.</summary>
    public string? shareImageTexturePath;

    public UI_ShareRoot? uI_ShareRoot;
    public UI_SharePopUp? uI_SharePopUp;

    /// <summary>The folder the share picture is written to: the data folder; a temporary folder of its own when the game keeps no files.</summary>
    public string? ImageFolder
    {
        get
        {
            if (imageFolder == null)
            {
                imageFolder = Directory.CreateTempSubdirectory("doudizhu-share-").FullName;
                isTemporaryFolder = true;
            }
            return imageFolder;
        }
        set => (imageFolder, isTemporaryFolder) = (value, false);
    }

    /// <summary>A temporary picture folder goes with the game.</summary>
    protected override void OnApplicationQuit()
    {
        if (!isTemporaryFolder || imageFolder == null)
        {
            return;
        }
        try
        {
            Directory.Delete(imageFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning("The share picture's temporary folder could not be removed: " + e.Message);
        }
        (imageFolder, isTemporaryFolder) = (null, false);
    }

    /// <summary>The layout last applied to the card screen; the pop-up shows the same card.</summary>
    public Action<UI_ShareRoot>? ShownLayout { get; private set; }

    public void ShowFiveWinShare() => ShowStreak(ShareType.fiveWin, static root => root.ShowWinNomalFive(), static root => root.ShowFiveWinShare());

    public void ShowTenWinShare() => ShowStreak(ShareType.tenWin, static root => root.ShowWinNomalTen(), static root => root.ShowTenWinShare());

    public void ShowSpringShare(List<int> playerHand, int bei, int fen) =>
        ShowShown(ShareType.spring, root => root.ShowSpringShare(playerHand, bei, fen));

    public void ShowHighBei(List<int> playerHand, int bei, int fen) =>
        ShowShown(ShareType.highBei, root => root.ShowHighBei(playerHand, bei, fen));

    /// <summary>Lays out the level-up card; the caller renders and opens the share screen.</summary>
    public void ShowLevelUpShare(int lv) => ShowQuiet(root => root.ShowLevelUpShare(lv));

    /// <summary>Lays out the plain card; the caller renders and opens the share screen.</summary>
    public void ShowNomalShare() => ShowQuiet(static root => root.ShowNomalShare());

    /// <summary>
    /// Renders the card to "ShareImage.png" (1280 x 720), with the QR code shown only while it is drawn, replacing
    /// the previous picture; then <paramref name="finish"/>.
    /// </summary>
    public void StartScreenShot(Action? finish)
    {
        UIBase? card = messShareRoot != null ? messShareRoot : uI_ShareRoot;
        var canvas = card?.GameObject.Parent?.GetComponent<Engine.Ui.Canvas>();
        var file = Path.Combine(ImageFolder!, ShareImageName);
        SetCardCodeActive(true);
        try
        {
            var written = canvas != null && RunningHost.CanvasSnapshot?.SavePng(canvas, file, ShareImageWidth, ShareImageHeight) == true;
            shareImageTexturePath = written ? file : null;
            Debuger.Log(written ? "分享图片 " + ShareImageName : "The share picture could not be rendered");
        }
        finally
        {
            SetCardCodeActive(false);
        }
        finish?.Invoke();
    }

    private void SetCardCodeActive(bool isActive)
    {
        if (messShareRoot != null)
        {
            messShareRoot.SetCodeActive(isActive);
            return;
        }
        uI_ShareRoot?.SetCodeActive(isActive);
    }

    /// <summary>Runs <see cref="closePanelAction"/>, gives back the card's hand cards, hides the share area and closes the pop-up.</summary>
    public void CloseSharePanel()
    {
        closePanelAction?.Invoke();
        uI_ShareRoot?.UnSpawnPlayerHandPoker();
        shareRootUI?.SetActive(false);
        UIManager.GetInstance().Close<UI_SharePopUp>();
    }

    /// <summary>Opens the platform choice; <paramref name="shareSuccess"/> runs after a successful share.</summary>
    public void OpenShareScreen(bool isMessShare, Action shareSuccess)
    {
        var screens = UIManager.GetInstance();
        var picker = screens.Open<UI_Share>();
        picker.isMessShare = isMessShare;
        picker.shareSuccess = shareSuccess;
        // Closing a puzzle share takes the puzzle's share picture down with it.
        picker.closeCallBack = isMessShare ? CloseMessShare : null;
    }

    /// <summary>A streak: the plain win card with the streak's code is the picture; the streak card is what the player sees.</summary>
    private void ShowStreak(ShareType type, Action<UI_ShareRoot> picture, Action<UI_ShareRoot> shown)
    {
        AnalyticsShareDisPlay(type);
        var popUp = OpenCardScreens(withPopUp: true);
        Lay(picture);
        StartScreenShot(() =>
        {
            Lay(shown);
            popUp!.SetIsTheSameShareImage(false);
            popUp.ShowPreview();
        });
    }

    /// <summary>A hand card: the card shown is rendered when the player shares.</summary>
    private void ShowShown(ShareType type, Action<UI_ShareRoot> layout)
    {
        AnalyticsShareDisPlay(type);
        var popUp = OpenCardScreens(withPopUp: true);
        Lay(layout);
        popUp!.SetIsTheSameShareImage(true);
        popUp.ShowPreview();
    }

    private void ShowQuiet(Action<UI_ShareRoot> layout)
    {
        OpenCardScreens(withPopUp: false);
        Lay(layout);
        closePanelAction = null;
    }

    private UI_SharePopUp? OpenCardScreens(bool withPopUp)
    {
        var screens = UIManager.GetInstance();
        if (messShareRoot != null)
        {
            CloseMessShare();
        }
        shareRootUI?.SetActive(true);
        uI_ShareRoot = screens.Open<UI_ShareRoot>();
        if (!withPopUp)
        {
            return null;
        }
        uI_SharePopUp = screens.Open<UI_SharePopUp>();
        return uI_SharePopUp;
    }

    private void Lay(Action<UI_ShareRoot> layout)
    {
        ShownLayout = layout;
        layout(uI_ShareRoot!);
    }
}
