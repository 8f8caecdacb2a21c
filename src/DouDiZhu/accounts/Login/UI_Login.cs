using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The account screen "UILogin": a frame with close, back and help buttons and a busy overlay around panels that
/// slide in from the right and back out; a stack of panels records the way back. The help page opens by itself the
/// first time the account page is shown after installation.
/// </summary>
public sealed partial class UI_Login : UIBase, IAccountPanelScreen
{
    public const string FirstHelpKey = "PlayerLoginFirstHelp";

    /// <summary>How far a panel slides, in anchored units.</summary>
    public const float SlideDistance = 700f;

    // The usage report of a showing: the main interface, "again".
    private const int ReportView = 1;
    private const int ReportOpen = 5;

    public SceneObject btn_Close = null!;
    public SceneObject btn_Back = null!;
    public SceneObject btn_Help = null!;
    public SceneObject loading = null!;
    public SceneObject panel_Help = null!;
    public readonly Stack<SceneObject> openUIStack = new();
    public readonly List<UI_LoginBase> loginList = new();
    public string sdkPhoneNum = "";

    /// <summary>Whether the player has changed the stored password, as the server last answered; true until it answers.</summary>
    public bool isChangedPassWorld = true;

    public float moveSpeed = 0.15f;

    /// <summary>True until the help page has opened by itself once; stored inverted, so false stores 1.</summary>
    public bool IsFirstHelp
    {
        get => GameServices.Current.Preferences.GetInt(FirstHelpKey) == 0;
        set => GameServices.Current.Preferences.SetInt(FirstHelpKey, value ? 0 : 1);
    }

    private static ILoginNatives? Natives => ILoginNatives.Current;

    protected override void Awake()
    {
        btn_Close = FindChild("Mask/BackGround/Btn_Close")!;
        btn_Back = FindChild("Mask/BackGround/Btn_Back")!;
        btn_Help = FindChild("Mask/BackGround/Btn_Help")!;
        loading = FindChild("Loading")!;
        FillLoginList();
        foreach (var panel in loginList)
        {
            panel.Attach(this);
        }
        panel_Help = GetLoginUI<UI_Login_Help>()!.GameObject;
    }

    protected override void OnEnable()
    {
        isChangedPassWorld = true;
        if (AccountsSystem.Instance is { } accounts)
        {
            accounts.StartCheckkeyInfo(gameData.playerInfoData.UserID, changed => isChangedPassWorld = changed);
        }
        AccountsStatistics.Instance?.StartReportLocalInfo(ReportView, ReportOpen, -1, -1);
        if (Natives is { } natives)
        {
            natives.LoginState = true;
        }
    }

    protected override void Start()
    {
        AddListenerOnClick(btn_Close, _ => OnBtnCloseClick());
        AddListenerOnClick(btn_Back, _ => OnBtnBackClick());
        AddListenerOnClick(btn_Help, _ => OnBtnHelpClick());
        SetLoadingActive(false);
        Natives?.InitShanYanSDK();
    }

    /// <summary>The entry point: the account page alone, filled with the account, and the help page the first time.</summary>
    public void OpenAccountPanel()
    {
        openUIStack.Clear();
        var page = GetLoginUI<UI_Login_ChangedAccount>()!;
        foreach (var panel in loginList)
        {
            var isPage = panel.GameObject.Name == UI_Login_ChangedAccount.ObjectName;
            panel.GameObject.SetActive(isPage);
            if (isPage)
            {
                InitPanel(RectTransform.Of(panel.GameObject));
            }
        }
        var player = gameData.playerInfoData;
        page.ShowPanelInfo(player.UserName.Length > 0 ? player.UserName : player.UserID, player.TelPhone);
        openUIStack.Push(page.GameObject);
        SetBackButtonState(false);
        if (IsFirstHelp)
        {
            IsFirstHelp = false;
            OnBtnHelpClick();
        }
    }

    /// <summary>The first panel under the screen that is a <typeparamref name="T"/>, hidden ones included.</summary>
    public T? GetLoginUI<T>()
        where T : UI_LoginBase
    {
        FillLoginList();
        return loginList.OfType<T>().FirstOrDefault();
    }

    /// <summary>Slides <paramref name="obj"/> out, to the left forwards or to the right back, and hides it at the end.</summary>
    public void CloseOldPanel(SceneObject obj, bool reversal)
    {
        var rect = RectTransform.Of(obj);
        rect.KillTweens();
        rect.TweenAnchorPosX(reversal ? SlideDistance : -SlideDistance, moveSpeed).OnComplete(() => obj.SetActive(false));
    }

    /// <summary>Shows <paramref name="obj"/> and slides it in, from the right forwards or from the left back.</summary>
    public void OpenNewPanel(SceneObject obj, bool reversal)
    {
        var rect = RectTransform.Of(obj);
        rect.KillTweens();
        obj.SetActive(true);
        rect.AnchoredPosition = new System.Numerics.Vector2(reversal ? -SlideDistance : SlideDistance, 0f);
        rect.TweenAnchorPosX(0f, moveSpeed);
    }

    /// <summary>Stops the panel's slide and puts it in place.</summary>
    public void InitPanel(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.KillTweens();
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void OnBtnCloseClick()
    {
        GetLoginUI<UI_Login_ChangedAccount>();
        foreach (var panel in loginList)
        {
            RectTransform.Of(panel.GameObject).KillTweens();
        }
        uIMgr.CloseUI(GameObject.Name);
        if (Natives is { } natives)
        {
            natives.LoginState = false;
        }
    }

    /// <summary>One step back: the top panel leaves to the right and the one below comes in from the left.</summary>
    public void OnBtnBackClick()
    {
        if (openUIStack.Count < 2)
        {
            return;
        }
        CloseOldPanel(openUIStack.Pop(), true);
        OpenNewPanel(openUIStack.Peek(), true);
        if (openUIStack.Count == 1)
        {
            SetBackButtonState(false);
        }
    }

    public void OnBtnHelpClick() => panel_Help.SetActive(true);

    public void SetLoadingActive(bool isActive) => loading.SetActive(isActive);

    /// <summary>The back button shown, and the help button in its place when it is not.</summary>
    public void SetBackButtonState(bool isActive)
    {
        btn_Back.SetActive(isActive);
        btn_Help.SetActive(!isActive);
    }

    private void FillLoginList()
    {
        if (loginList.Count == 0)
        {
            GameObject.GetComponentsInChildren(loginList, includeInactive: true);
        }
    }
}
