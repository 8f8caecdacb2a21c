using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Native.Share;

/// <summary>
/// The share screen ("UIShare"). A desktop posts to no social app: it names the saved share picture and opens its
/// folder on request (the full path would show the user's home folder), and its done button counts the share, paying
/// the share gold once per opening while today's rewarded shares last.
/// </summary>
public sealed class UI_Share : UIBase
{
    /// <summary>Gold for a rewarded share.</summary>
    public const int ShareGold = 100;

    public bool isMessShare;
    public Action? shareSuccess;

    /// <summary>Shows a folder in the system's file manager.</summary>
    public Func<string, bool> openFolder = DesktopFolder.Open;

    private Text info = null!;
    private bool isAnswered;

    protected override void Awake()
    {
        info = FindAndGetComponent<Text>("BG/Info");
        AddListenerOnClick(FindChild("BG/BtnDone")!, _ => OnDone());
        AddListenerOnClick(FindChild("BG/BtnOpenFolder")!, _ => OnOpenFolder());
    }

    protected override void OnEnable()
    {
        isAnswered = false;
        var file = ShareManagerSDK.Instance?.LastShareImage;
        SetText(info, file == null ? "分享图片未能生成" : "分享图片已保存为\n" + Path.GetFileName(file));
        FindChild("BG/BtnOpenFolder")!.SetActive(file != null);
    }

    private void OnOpenFolder()
    {
        if (ShareManagerSDK.Instance?.LastShareImage is { } file && Path.GetDirectoryName(file) is { Length: > 0 } folder)
        {
            openFolder(folder);
        }
    }

    private void OnDone()
    {
        // One answer per opening, and the daily limit is checked again at the moment of paying.
        if (isAnswered)
        {
            return;
        }
        isAnswered = true;
        var ads = gameData.aDData;
        // A puzzle share earns no gold and is not counted.
        if (!isMessShare && ShareManagerSDK.Instance?.LastShareImage != null && ads.IsCanShareWithDays())
        {
            ads.AddShareWithDays();
            gameData.playerInfoData.AddGold(ShareGold);
        }
        shareSuccess?.Invoke();
        shareSuccess = null;
        uIMgr.CloseUI(TemplateStr.UIShare);
    }

    public static SceneObject Build()
    {
        var root = SharePanels.DimmedPanel(TemplateStr.UIShare, out var bg);
        UiBuild.Label(UiBuild.Box("Title", bg, new Vector2(0f, 220f), new Vector2(900f, 100f)), "分享", 70f, Palette.Gold, bold: true, outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Info", bg, new Vector2(0f, 30f), new Vector2(900f, 220f)), "", 36f, Palette.Cream);
        UiBuild.Button("BtnOpenFolder", bg, new Vector2(-190f, -210f), new Vector2(320f, 110f), SharePanels.ButtonSprite, "打开文件夹", 40f, Color.White);
        UiBuild.Button("BtnDone", bg, new Vector2(190f, -210f), new Vector2(320f, 110f), SharePanels.ButtonSprite, "完成", 48f, Color.White);
        root.GameObject.AddComponent<UI_Share>();
        return root.GameObject;
    }
}
