using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native.Share;

/// <summary>
/// The platform choice "UIShare": WeChat, WeChat Moments or QQ. On a desktop each keeps the picture and puts its
/// path on the clipboard. A successful share of an ordinary card pays 20 gold while today's two rewarded shares last.
/// </summary>
public sealed class UI_Share : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.UIShare;

    /// <summary>Gold for a rewarded share.</summary>
    public const int ShareGold = 20;

    public const string ShareDone = "分享成功";
    public const float SlideFrom = -140f;
    public const float SlideTo = 10f;
    public const float SlideSeconds = 0.3f;

    /// <summary>The buttons in the order of "BG"'s children: the platform each shares to and its name.</summary>
    public static readonly (string Name, int Platform, string Caption)[] Platforms =
    [
        ("WeChat", ShareManagerSDK.WeChat, "微信好友"),
        ("WeChatQuan", ShareManagerSDK.WeChatMoments, "朋友圈"),
        ("QQ", ShareManagerSDK.QQ, "QQ好友"),
        ("QQZone", ShareManagerSDK.QQZone, "QQ空间"),
        ("WeBo", ShareManagerSDK.SinaWeibo, "微博"),
        ("Facebook", ShareManagerSDK.Facebook, "Facebook"),
    ];

    /// <summary>Opened by the puzzle share: no reward, and closing runs <see cref="closeCallBack"/>.</summary>
    public bool isMessShare;

    /// <summary>Run after a successful share; set by the opener.</summary>
    public Action? shareSuccess;

    /// <summary>Run when a puzzle share is closed.</summary>
    public Action? closeCallBack;

    public SceneObject background = null!;
    public RectTransform bg = null!;

    protected override void Awake()
    {
        background = FindChild("BG")!;
        bg = RectTransform.Of(background);
    }

    protected override void Start()
    {
        for (var i = 0; i < Platforms.Length; i++)
        {
            var platform = Platforms[i].Platform;
            AddListenerOnClick(Button(i, Platforms[i].Name), _ => OnpenShareDitch(platform));
        }
        AddListenerOnClick(Button(Platforms.Length, "Close"), _ => OnBtnCloseClick());
        // Only WeChat, Moments and QQ are offered.
        for (var i = 3; i < Platforms.Length; i++)
        {
            background.Children[i].SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        bg.AnchoredPosition = bg.AnchoredPosition with { Y = SlideFrom };
        RunningHost.Tweens.To(bg, () => bg.AnchoredPosition.Y, y => bg.AnchoredPosition = bg.AnchoredPosition with { Y = y }, SlideTo, SlideSeconds)
            .SetEase(Ease.OutBack);
        AnalyticsEnterScene(DataCfg.u_ShareType);
    }

    protected override void OnDisable()
    {
        RunningHost.Tweens.Kill(bg);
        AnalyticsEndScene(DataCfg.u_ShareType);
    }

    /// <summary>Shares to <paramref name="platformType"/>; the reward step follows a success.</summary>
    public void OnpenShareDitch(int platformType)
    {
        if (ShareManagerSDK.Instance is not { } share)
        {
            return;
        }
        share.shareSuccess = OnShareSucceeded;
        share.StartShare(platformType);
    }

    public void OnBtnCloseClick()
    {
        if (isMessShare)
        {
            closeCallBack?.Invoke();
        }
        uIMgr.Close<UI_Share>();
    }

    private void OnShareSucceeded()
    {
        uIMgr.Close<UI_Share>();
        if (!isMessShare)
        {
            var ads = gameData.aDData;
            if (ads.IsCanShareWithDays())
            {
                gameData.playerInfoData.AddGold(ShareGold);
                uIMgr.Open<UI_Congratulate>().ShowGold(ShareGold, false, false);
            }
            else
            {
                ProtogenesisSDK.Instance?.ShowMessage(ShareDone, "确定");
            }
            // Every successful share counts, the rewarded ones and the rest.
            ads.AddShareWithDays();
        }
        var success = shareSuccess;
        shareSuccess = null;
        success?.Invoke();
    }

    private SceneObject Button(int index, string name) =>
        background.Children[index].Find(name) ?? throw new InvalidOperationException($"UIShare has no button {name}.");

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(TemplateStr.UIShare, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var sheet = UiBuild.Box("BG", root, new Vector2(0f, SlideTo), new Vector2(1920f, 420f), anchor: new Vector2(0.5f, 0f));
        sheet.Pivot = new Vector2(0.5f, 0f);
        UiBuild.Picture(sheet, ShareArt.Sheet, raycast: true);
        for (var i = 0; i < Platforms.Length; i++)
        {
            var slot = UiBuild.Box("Item" + i, sheet, new Vector2(-420f + (420f * Math.Min(i, 2)), -20f), new Vector2(260f, 280f));
            var button = UiBuild.Box(Platforms[i].Name, slot, new Vector2(0f, 30f), new Vector2(180f, 180f));
            UiBuild.Picture(button, ShareArt.PlatformIcons[i].Sprite, raycast: true);
            UiBuild.Label(UiBuild.Box("Caption", slot, new Vector2(0f, -100f), new Vector2(260f, 60f)), Platforms[i].Caption, 40f, Palette.Umber, bold: true);
        }
        var close = UiBuild.Box("ItemClose", sheet, new Vector2(880f, 170f), new Vector2(96f, 96f));
        UiBuild.Picture(UiBuild.Fill("Close", close), ShareArt.Close, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", sheet, new Vector2(0f, 210f), new Vector2(520f, 130f)), ShareArt.SheetTitle);
        UiBuild.Label(UiBuild.Box("Hint", sheet, new Vector2(0f, -175f), new Vector2(1600f, 50f)),
            "图片保存在本机, 分享后图片位置已复制到剪贴板", 32f, Palette.Bronze);
        root.GameObject.AddComponent<UI_Share>();
        return root.GameObject;
    }
}
