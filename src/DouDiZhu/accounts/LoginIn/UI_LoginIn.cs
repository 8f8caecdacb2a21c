using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Settings;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Accounts.LoginIn;

/// <summary>
/// The first-start dialogue of the loading picture: the consent to the service terms and the privacy policy, asked
/// until the player agrees once (refusing quits), and the root of the guest, WeChat and QQ login buttons, which a
/// desktop keeps hidden since its guest login happens by itself. Loading waits while the consent is unanswered.
/// </summary>
public sealed class UI_LoginIn : UIBase
{
    /// <summary>The preference int: 1 (or absent) while the consent must still be asked, 0 once the player agreed.</summary>
    public const string PolicyVisibleKey = "policyVisible";

    public const string GuestLoginType = "guest";

    private SceneObject btn_Root = null!;
    private SceneObject btn_tourists = null!;
    private SceneObject btn_weixin = null!;
    private SceneObject btn_qq = null!;
    private SceneObject policy_Root = null!;
    private SceneObject btn_service = null!;
    private SceneObject btn_policy = null!;
    private SceneObject btn_refuse = null!;
    private SceneObject btn_agree = null!;
    private SceneObject btn_gouxuan = null!;
    private SceneObject btn_dui = null!;
    private SceneObject btn_tishi = null!;

    public int policyVisible;

    /// <summary>1 while the box is ticked; each creation starts unticked and the tick is never stored.</summary>
    public int policyGouxuan;

    /// <summary>Run after a successful login answer.</summary>
    public Action? LoginAction;

    /// <summary>The game's web site, whose terms and privacy pages the links open; null when none is configured.</summary>
    public string? WebSiteAddress { get; set; }

    /// <summary>True while the consent dialogue waits for an answer.</summary>
    public bool IsAwaitingConsent => policy_Root.ActiveSelf;

    protected override void Awake()
    {
        policyVisible = GameServices.Current.Preferences.GetInt(PolicyVisibleKey, 1);
        policyGouxuan = 0;
        btn_Root = FindChild("ButtonRoot")!;
        btn_tourists = FindChild(btn_Root, "tourists")!;
        btn_weixin = FindChild(btn_Root, "weixin")!;
        btn_qq = FindChild(btn_Root, "qq")!;
        policy_Root = FindChild("PolicyBG")!;
        btn_service = FindChild(policy_Root, "service")!;
        btn_policy = FindChild(policy_Root, "policy")!;
        btn_refuse = FindChild(policy_Root, "refuse")!;
        btn_agree = FindChild(policy_Root, "agree")!;
        btn_gouxuan = FindChild(policy_Root, "gouxuan")!;
        btn_dui = FindChild(policy_Root, "dui")!;
        btn_tishi = FindChild(policy_Root, "tishi")!;
        SetActive(btn_dui, false);
        SetActive(btn_tishi, false);
        SetActive(policy_Root, policyVisible == 1);
    }

    protected override void Start()
    {
        var bridge = ILoginBridge.Current;
        bridge?.SetLoginAnswer(ok =>
        {
            if (ok)
            {
                LoginAction?.Invoke();
            }
        });
        AddListenerOnClick(btn_tourists, _ => bridge?.Call_Login(null, GuestLoginType));
        AddListenerOnClick(btn_weixin, _ => bridge?.Call_TencentLogin(ILoginBridge.WechatLogin));
        AddListenerOnClick(btn_qq, _ => bridge?.Call_TencentLogin(ILoginBridge.QQLogin));
        AddListenerOnClick(btn_service, _ => OpenSitePage(UI_Setting.ServicePage));
        AddListenerOnClick(btn_policy, _ => OpenSitePage(UI_Setting.PrivacyPage));
        AddListenerOnClick(btn_refuse, _ => RunningHost.Quit());
        AddListenerOnClick(btn_gouxuan, _ => Tick());
        AddListenerOnClick(btn_dui, _ => Untick());
        AddListenerOnClick(btn_agree, _ => Agree(bridge));
        AddListenerOnClick(btn_tishi, _ => SetActive(btn_tishi, false));
    }

    private void Tick()
    {
        if (policyGouxuan == 1)
        {
            return;
        }
        policyGouxuan = 1;
        SetActive(btn_dui, true);
    }

    private void Untick()
    {
        if (policyGouxuan != 1)
        {
            return;
        }
        policyGouxuan = 0;
        SetActive(btn_dui, false);
    }

    private void Agree(ILoginBridge? bridge)
    {
        if (policyGouxuan != 1)
        {
            SetActive(btn_tishi, true);
            return;
        }
        SetActive(policy_Root, false);
        policyVisible = 0;
        GameServices.Current.Preferences.SetInt(PolicyVisibleKey, 0);
        Debuger.Log("同意用户协议与隐私政策");
        bridge?.Call_Login();
    }

    private void OpenSitePage(string page)
    {
        if (WebSiteAddress != null)
        {
            RunningHost.Browser.Open(WebSiteAddress + page);
        }
    }

    /// <summary>
    /// Adds the consent dialogue "PolicyBG" and the hidden login buttons' root "ButtonRoot" to the loading picture
    /// <paramref name="loading"/>, with this component on it.
    /// </summary>
    public static void Build(RectTransform loading, string? webSite)
    {
        ArgumentNullException.ThrowIfNull(loading);
        var buttons = UiBuild.Box("ButtonRoot", loading, new Vector2(0f, -170f), new Vector2(1400f, 120f));
        UiBuild.Button("tourists", buttons, new Vector2(-460f, 0f), new Vector2(400f, 110f), LoginInArt.Guest, "游客登录", 44f, Color.White);
        UiBuild.Button("weixin", buttons, Vector2.Zero, new Vector2(400f, 110f), LoginInArt.WeChat, "微信登录", 44f, Color.White);
        UiBuild.Button("qq", buttons, new Vector2(460f, 0f), new Vector2(400f, 110f), LoginInArt.QQ, "QQ登录", 44f, Color.White);
        buttons.GameObject.SetActive(false);

        var policy = UiBuild.Fill("PolicyBG", loading);
        UiBuild.Picture(policy, null, Palette.PopUpShade, raycast: true);
        UiBuild.Picture(UiBuild.Box("Panel", policy, Vector2.Zero, new Vector2(1240f, 800f)), LoginInArt.Panel);
        UiBuild.Picture(UiBuild.Box("Title", policy, new Vector2(0f, 380f), new Vector2(760f, 150f)), LoginInArt.Title);
        UiBuild.Label(UiBuild.Box("Text", policy, new Vector2(0f, 150f), new Vector2(1100f, 260f)),
            "欢迎来到斗地主！开始游戏前，请您仔细阅读\n《用户服务协议》和《隐私政策》。\n我们只收集保存进度与同步存档所需的信息，\n并按照协议保护您的个人信息。",
            40f, Palette.Cream);
        Link("service", policy, -210f, "《用户服务协议》");
        Link("policy", policy, 210f, "《隐私政策》");
        UiBuild.Picture(UiBuild.Box("gouxuan", policy, new Vector2(-340f, -120f), new Vector2(64f, 64f)), LoginInArt.Box, raycast: true);
        UiBuild.Picture(UiBuild.Box("dui", policy, new Vector2(-318f, -98f), new Vector2(72f, 72f)), LoginInArt.Tick, raycast: true);
        UiBuild.Label(UiBuild.Box("TickText", policy, new Vector2(70f, -120f), new Vector2(700f, 70f)), "我已阅读并同意以上协议", 38f,
            Palette.Cream, TextAlign.MiddleLeft);
        var hint = UiBuild.Box("tishi", policy, new Vector2(0f, -200f), new Vector2(860f, 64f));
        UiBuild.Picture(hint, LoginInArt.Hint, raycast: true);
        UiBuild.Label(UiBuild.Fill("Text", hint), "请先勾选同意《用户服务协议》和《隐私政策》", 34f, Palette.PaleGold);
        UiBuild.Button("refuse", policy, new Vector2(-230f, -300f), new Vector2(380f, 110f), LoginInArt.Refuse, "不同意", 46f, Color.White);
        UiBuild.Button("agree", policy, new Vector2(230f, -300f), new Vector2(380f, 110f), LoginInArt.Agree, "同意并进入", 46f, Color.White);
        loading.GameObject.AddComponent<UI_LoginIn>().WebSiteAddress = webSite;
    }

    /// <summary>A link to a page of the web site: gold words the player taps.</summary>
    private static void Link(string name, RectTransform policy, float x, string caption)
    {
        var link = UiBuild.Box(name, policy, new Vector2(x, -20f), new Vector2(400f, 72f));
        UiBuild.Picture(link, null, Color.Clear, raycast: true);
        UiBuild.Label(UiBuild.Fill("Text", link), caption, 42f, Palette.Gold, bold: true);
    }
}
