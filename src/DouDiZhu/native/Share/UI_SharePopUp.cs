using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Native.Share;

/// <summary>The special share pop-up ("UISharePopUp"): the card's title and figures, a share button that saves the picture, and a close button.</summary>
public sealed class UI_SharePopUp : UIBase
{
    private Text title = null!;
    private Text line = null!;

    protected override void Awake()
    {
        title = FindAndGetComponent<Text>("BG/Title");
        line = FindAndGetComponent<Text>("BG/Line");
        AddListenerOnClick(FindChild("BG/BtnShare")!, _ => OnShare());
        AddListenerOnClick(FindChild("BG/BtnClose")!, _ => ShareManagerSDK.Instance?.CloseSharePanel());
    }

    public void Show(ShareCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        SetText(title, card.Title);
        SetText(line, card.Line);
    }

    private void OnShare()
    {
        var share = ShareManagerSDK.Instance;
        share?.StartScreenShot(() =>
        {
            uIMgr.OpenUI(TemplateStr.UIShare, true);
            ((UI_Share)uIMgr.GetUI(TemplateStr.UIShare)).isMessShare = false;
            share.CloseSharePanel();
        });
    }

    public static SceneObject Build()
    {
        var root = SharePanels.DimmedPanel(TemplateStr.UISharePopUp, out var bg);
        UiBuild.Label(UiBuild.Box("Title", bg, new Vector2(0f, 160f), new Vector2(900f, 160f)), "", 110f, Palette.Gold, bold: true, outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Line", bg, new Vector2(0f, 10f), new Vector2(900f, 80f)), "", 46f, Palette.Cream, bold: true);
        UiBuild.Button("BtnShare", bg, new Vector2(-180f, -200f), new Vector2(300f, 110f), SharePanels.ButtonSprite, "分享", 48f, Color.White);
        UiBuild.Button("BtnClose", bg, new Vector2(180f, -200f), new Vector2(300f, 110f), SharePanels.ButtonSprite, "关闭", 48f, Color.White);
        root.GameObject.AddComponent<UI_SharePopUp>();
        return root.GameObject;
    }
}
