using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Announcements;

/// <summary>
/// The announcement pop-up "UIGongGao": each time it is shown it reads the announcement page from the announcement
/// server and shows its text in our own scrolling panel "BG/WebViewSize" (no web view: the page is only read as
/// text). A page that cannot be read says so, and the pop-up still closes. Hiding it drops the page and any reading
/// under way.
/// </summary>
public sealed class UI_GongGao : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.UIGongGao;
    public const string PagePath = "/notice2.html";
    public const string Loading = "公告加载中…";
    public const string LoadFailed = "公告暂时无法加载，请稍后再试";
    public const string NoAnnouncement = "暂无公告";

    /// <summary>Text columns of the panel: a CJK character takes two, so 27 of them fill a line.</summary>
    public const int Columns = 54;

    private const float BodySize = 38f;
    private const float HeadingSize = 40f;
    private const float ViewWidth = 1120f;
    private static readonly TimeSpan PageTimeout = TimeSpan.FromSeconds(10);

    private RectTransform rectView = null!;
    private ScrollRect scroll = null!;
    private RectTransform content = null!;
    private Text status = null!;

    /// <summary>The announcement server's address; null when none is configured, and then nothing can be read.</summary>
    public string? AnnouncementAddress { get; set; }

    /// <summary>The lines the panel shows now.</summary>
    public IReadOnlyList<SceneObject> Rows => content.GameObject.Children;

    public string StatusText => status.GameObject.ActiveSelf ? status.Value : "";

    protected override void Awake()
    {
        rectView = FindAndGetComponent<RectTransform>("BG/WebViewSize");
        scroll = rectView.GameObject.GetComponent<ScrollRect>()!;
        content = scroll.Content!;
        status = FindAndGetComponent<Text>("BG/Status");
    }

    protected override void Start() => AddListenerOnClick(FindChild("BG/Btn_Close")!, _ =>
    {
        uIMgr.Close<UI_GongGao>();
        UsageAnalytics.Sink.Event("公告关闭", "");
    });

    protected override void OnEnable()
    {
        ClearRows();
        ShowStatus(Loading);
        StartTask(ReadPage());
        UsageAnalytics.Sink.Event("公告", "");
    }

    protected override void OnDisable()
    {
        StopAllTasks();
        ClearRows();
    }

    private IEnumerator ReadPage()
    {
        if (AnnouncementAddress == null)
        {
            ShowStatus(LoadFailed);
            yield break;
        }
        var request = RunningHost.Http.Get(AnnouncementAddress + PagePath, PageTimeout);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.LogWarning("公告加载失败: " + result.Error);
            ShowStatus(result.StatusCode == 404 ? NoAnnouncement : LoadFailed);
            yield break;
        }
        var lines = AnnouncementText.Lines(result.Body, Columns);
        if (lines.Count == 0)
        {
            ShowStatus(NoAnnouncement);
            yield break;
        }
        SetActive(status, false);
        foreach (var line in lines)
        {
            AddRow(line);
        }
        scroll.VerticalNormalizedPosition = 1f;
    }

    private void AddRow(AnnouncementLine line)
    {
        var size = line.IsHeading ? HeadingSize : BodySize;
        var row = RectTransform.Create("Line", content);
        // Headings get room above them, so the sections stand apart.
        row.SizeDelta = new Vector2(ViewWidth, size * (line.IsHeading ? 1.9f : 1.45f));
        var text = UiBuild.Label(row, line.Text, size, line.IsHeading ? Palette.DeepRed : Palette.Umber,
            line.IsHeading ? TextAlign.LowerLeft : TextAlign.MiddleLeft, bold: line.IsHeading);
        // The page is outside text: it is shown as written, never read as markup.
        text.SupportRichText = false;
    }

    private void ClearRows()
    {
        for (var i = content.GameObject.Children.Count - 1; i >= 0; i--)
        {
            content.GameObject.Children[i].Destroy();
        }
    }

    private void ShowStatus(string text)
    {
        status.Value = text;
        SetActive(status, true);
    }

    /// <summary>The pop-up reading its page from <paramref name="announcementAddress"/>.</summary>
    public static SceneObject Build(string? announcementAddress)
    {
        var root = UiBuild.Fill(ScreenName, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, new Vector2(0f, -20f), new Vector2(1300f, 820f));
        UiBuild.Picture(bg, AnnouncementArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 400f), new Vector2(560f, 140f)), AnnouncementArt.Title);
        UiBuild.Button("Btn_Close", bg, new Vector2(610f, 370f), new Vector2(96f, 96f), PopUpArt.Close, "", 10f, Color.White);
        UiBuild.Picture(UiBuild.Box("Sheet", bg, new Vector2(0f, -30f), new Vector2(1180f, 600f)), AnnouncementArt.Sheet);
        var view = UiBuild.Box("WebViewSize", bg, new Vector2(0f, -30f), new Vector2(ViewWidth + 20f, 570f));
        // A clear picture takes the drags and the wheel over the whole sheet.
        UiBuild.Picture(view, null, Color.White.WithAlpha(0f), raycast: true);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create("Content", view);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(10f, 10f, 6f, 16f);
        content.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        UiBuild.Label(UiBuild.Box("Status", bg, new Vector2(0f, -30f), new Vector2(1100f, 100f)), Loading, 44f, Palette.Chestnut);
        root.GameObject.AddComponent<UI_GongGao>().AnnouncementAddress = announcementAddress;
        return root.GameObject;
    }
}
