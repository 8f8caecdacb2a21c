using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native.Share;

/// <summary>
/// The share pop-up "UISharePopUp": the card laid out on the share canvas, shown to the player at a smaller scale
/// (without its QR code, which only the picture carries); tapping the card shares it, the close button closes the panel.
/// </summary>
public sealed class UI_SharePopUp : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.UISharePopUp;

    /// <summary>The preview's scale: the 1920 x 1080 card in a 1056 x 594 frame.</summary>
    public const float PreviewScale = 0.55f;

    public const float SlideFrom = -1500f;
    public const float SlideSeconds = 0.5f;

    public RectTransform rectTransformBG = null!;
    public SceneObject btn_Close = null!;
    public SceneObject btn_Share = null!;
    public SceneObject shareSign = null!;

    /// <summary>No render is running.</summary>
    public bool isScreenShotFinish = true;

    /// <summary>The card shown must be rendered before it is shared; false when the picture already holds what is shared.</summary>
    public bool isTheSameShareImage = true;

    private UI_ShareRoot? preview;

    protected override void Awake()
    {
        rectTransformBG = FindAndGetComponent<RectTransform>("root");
        btn_Close = FindChild("root/ShareImage/Btn_Close")!;
        btn_Share = FindChild("root/ShareImage")!;
        shareSign = FindChild(btn_Share, "Btn_Share/Sign")!;
        AddListenerOnClick(btn_Share, _ => OnBtnShareClick());
        AddListenerOnClick(FindChild(btn_Share, "Btn_Share")!, _ => OnBtnShareClick());
        AddListenerOnClick(btn_Close, _ => OnBtnCloseClick());
    }

    protected override void OnEnable()
    {
        isScreenShotFinish = true;
        rectTransformBG.AnchoredPosition = rectTransformBG.AnchoredPosition with { Y = SlideFrom };
        RunningHost.Tweens.To(rectTransformBG, () => rectTransformBG.AnchoredPosition.Y,
            y => rectTransformBG.AnchoredPosition = rectTransformBG.AnchoredPosition with { Y = y }, 0f, SlideSeconds);
        shareSign.SetActive(gameData.aDData.IsCanShareWithDays());
        AnalyticsEnterScene(DataCfg.u_PanelBigShare);
    }

    protected override void OnDisable()
    {
        RunningHost.Tweens.Kill(rectTransformBG);
        preview?.UnSpawnPlayerHandPoker();
        AnalyticsEndScene(DataCfg.u_PanelBigShare);
    }

    public void SetIsTheSameShareImage(bool isSame) => isTheSameShareImage = isSame;

    /// <summary>Shows the card the share service laid out last.</summary>
    public void ShowPreview()
    {
        if (ShareManagerSDK.Instance?.ShownLayout is not { } layout)
        {
            return;
        }
        preview ??= MakePreview();
        layout(preview);
    }

    public void OnBtnShareClick()
    {
        if (!isScreenShotFinish || ShareManagerSDK.Instance is not { } share)
        {
            return;
        }
        isScreenShotFinish = false;
        if (!isTheSameShareImage)
        {
            ScreenShotFinish();
            return;
        }
        share.StartScreenShot(ScreenShotFinish);
    }

    public void ScreenShotFinish()
    {
        isScreenShotFinish = true;
        if (ShareManagerSDK.Instance is { } share)
        {
            share.OpenShareScreen(false, share.CloseSharePanel);
        }
    }

    public void OnBtnCloseClick()
    {
        if (isScreenShotFinish)
        {
            ShareManagerSDK.Instance?.CloseSharePanel();
        }
    }

    /// <summary>A second copy of the card template, scaled into the frame; its QR panel stays hidden.</summary>
    private UI_ShareRoot MakePreview()
    {
        var card = RunningHost.Assets.Instantiate(UIManager.PATHBASE + TemplateStr.UIShareRoot)
            ?? throw new InvalidOperationException("There is no template \"UIShareRoot\".");
        card.Name = "Preview";
        var rect = RectTransform.Of(card);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(1920f, 1080f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = new Vector3(PreviewScale, PreviewScale, 1f);
        // Under the frame's first child, so the close button and the share pill stay in front of it.
        card.SetParent(FindChild(btn_Share, "Card")!);
        return card.GetComponent<UI_ShareRoot>()!;
    }

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(TemplateStr.UISharePopUp, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var panel = UiBuild.Box("root", root, Vector2.Zero, new Vector2(1180f, 820f));
        UiBuild.Picture(panel, ShareArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", panel, new Vector2(0f, 410f), new Vector2(600f, 140f)), ShareArt.PopUpTitle);
        var image = UiBuild.Box("ShareImage", panel, new Vector2(0f, 20f), new Vector2(1088f, 616f));
        UiBuild.Picture(image, ShareArt.PreviewFrame, raycast: true);
        UiBuild.Box("Card", image, Vector2.Zero, new Vector2(1056f, 594f));
        UiBuild.Picture(UiBuild.Box("Btn_Close", image, new Vector2(560f, 310f), new Vector2(96f, 96f)), ShareArt.Close, raycast: true);
        var share = UiBuild.Button("Btn_Share", image, new Vector2(0f, -370f), new Vector2(340f, 110f), ShareArt.Button, "分享", 48f, Color.White);
        UiBuild.Picture(UiBuild.Box("Sign", RectTransform.Of(share.GameObject), new Vector2(170f, 50f), new Vector2(180f, 56f)), ShareArt.RewardMark);
        root.GameObject.AddComponent<UI_SharePopUp>();
        return root.GameObject;
    }
}
