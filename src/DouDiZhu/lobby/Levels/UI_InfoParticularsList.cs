using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Levels;

/// <summary>
/// The level list on its scroll view: a model per level of the level table, and only as many row objects as fit in the
/// view plus one, re-bound to other levels as the content scrolls. The own level is shown in a fixed row beside it.
/// </summary>
public sealed class UI_InfoParticularsList : Component
{
    public const string RowTemplate = UIManager.PATHBASE + "LevelInfoItem";

    /// <summary>The vertical gap between rows.</summary>
    public float OffsetY = 12f;

    private readonly List<UI_InfoParticularsListItem> rows = new();
    private readonly List<UI_InfoParticularsListItemModel> models = new();
    private RectTransform content = null!;
    private SceneObject myLevel = null!;
    private float rowHeight;
    private bool started;

    /// <summary>The row objects, in creation order.</summary>
    public IReadOnlyList<UI_InfoParticularsListItem> Rows => rows;

    public int ModelCount => models.Count;

    protected override void Awake()
    {
        content = RectTransform.Of(GameObject.Find("Viewport/Content")!);
        myLevel = GameObject.Parent!.Find("MyLevelInfoItem")!;
    }

    protected override void Start()
    {
        Build();
        started = true;
    }

    protected override void OnEnable()
    {
        if (!started)
        {
            return;
        }
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
        Recycle();
        var level = GameData.Instance.playerInfoData.CurrentLv();
        if (GetData(level - 1) is { } own)
        {
            SetMyPlayerInfo(own);
        }
    }

    public UI_InfoParticularsListItemModel? GetData(int index) => index >= 0 && index < models.Count ? models[index] : null;

    /// <summary>Rows that fill the view, plus one for the row coming in.</summary>
    public int GetShowItemNum(float itemHeight, float offset) =>
        (int)MathF.Ceiling(RectTransform.Of(GameObject).Rect.Height / (itemHeight + offset)) + 1;

    public void SetMyPlayerInfo(UI_InfoParticularsListItemModel model) =>
        UI_InfoParticularsListItem.Show(model, myLevel.Find("LV")!.GetComponent<Text>()!, myLevel.Find("TitleBG")!.GetComponent<Image>()!,
            myLevel.Find("TitleBG/Title")!.GetComponent<Image>()!, myLevel.Find("Grade")!.GetComponent<Text>()!);

    /// <summary>
    /// The experience needed as text: whole thousands below a multiple of ten thousand as tenths of 万 (2000 gives
    /// 0.2万), other amounts above 10000 as whole 万 (12345 gives 1万), the rest in digits.
    /// </summary>
    public static string GetPlayerExp(int exp)
    {
        if (exp % 1000 == 0 && exp > 1000 && exp % 10000 != 0)
        {
            return Digits(exp / 10000) + "." + Digits(exp / 1000 % 10) + "万";
        }
        return exp > 10000 ? Digits(exp / 10000) + "万" : Digits(exp);
    }

    /// <summary>The outline of a level's number, by the title backgrounds' level ranges.</summary>
    public static Color OutlineOf(int level) => level switch
    {
        < 14 => Presentation.Art.Palette.LevelOutlineGreen,
        < 24 => Presentation.Art.Palette.LevelOutlineBlue,
        < 31 => Presentation.Art.Palette.LevelOutlineRust,
        < 35 => Presentation.Art.Palette.LevelOutlineViolet,
        _ => Presentation.Art.Palette.LevelOutlineAmber,
    };

    private void Build()
    {
        var levels = ResourceLoading.Instance;
        var current = GameData.Instance.playerInfoData.CurrentLv();
        for (var i = 0; i < levels.GetUpdateStatusCount(); i++)
        {
            var level = i + 1;
            var model = new UI_InfoParticularsListItemModel("LV." + Digits(level), FilePath.GetLevelInfoBG(level), FilePath.GetLevelInfo(level),
                GetPlayerExp(levels.GetUpdateStatus(i).exp), OutlineOf(level));
            models.Add(model);
            if (i == current - 1)
            {
                SetMyPlayerInfo(model);
            }
        }
        var probe = RunningHost.Pool.Take(RowTemplate)!;
        rowHeight = RectTransform.Of(probe).SizeDelta.Y;
        RunningHost.Pool.GiveBack(probe);
        var count = Math.Min(GetShowItemNum(rowHeight, OffsetY), models.Count);
        for (var i = 0; i < count; i++)
        {
            var row = RunningHost.Pool.Take(RowTemplate)!;
            RectTransform.Of(row).SetParent(content, worldPositionStays: false);
            var item = row.GetComponent<UI_InfoParticularsListItem>() ?? row.AddComponent<UI_InfoParticularsListItem>();
            item.Init(i, OffsetY, count, GetData);
            rows.Add(item);
        }
        content.SizeDelta = content.SizeDelta with { Y = (rowHeight * models.Count) + (OffsetY * Math.Max(0, models.Count - 1)) };
        Debuger.Log("等级数量:" + Digits(models.Count));
        GameObject.GetComponent<ScrollRect>()!.OnValueChanged.AddListener(_ => Recycle());
    }

    /// <summary>
    /// Each row outside the window of visible indexes moves to the index of the window that has its remainder by the
    /// row count: one row off one end comes in at the other (as a row-by-row recycling does), and a long jump still
    /// fills the window once.
    /// </summary>
    private void Recycle()
    {
        if (rows.Count == 0)
        {
            return;
        }
        var n = rows.Count;
        // Kept inside the list: the content can sit a hair above its top, and the last window ends on the last level.
        var startId = Math.Clamp((int)MathF.Floor(content.AnchoredPosition.Y / (rowHeight + OffsetY)), 0, Math.Max(0, models.Count - n));
        var endId = startId + n - 1;
        foreach (var row in rows)
        {
            if (row.Id < startId || row.Id > endId)
            {
                row.ChangeId(startId + (((row.Id - startId) % n) + n) % n);
            }
        }
    }

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
