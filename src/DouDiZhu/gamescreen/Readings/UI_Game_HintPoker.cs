using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Readings;

/// <summary>One row of the chooser: its button object and its small cards in order.</summary>
public record struct MyPokerInfo(SceneObject goRoot, List<UI_HintPoker> pokerList);

/// <summary>
/// The chooser of the readings of a selection with wild cards, on the match screen: one row of small cards per
/// reading, in one column for long readings and two for short ones, scrolling past its largest height. A tap on a
/// row hands that reading to <see cref="selectCallBack"/>; a tap beside the rows closes the panel without a choice.
/// </summary>
public sealed class UI_Game_HintPoker : UIBase
{
    /// <summary>Readings of this many cards or fewer are laid out in two columns.</summary>
    private const int TwoColumnLongest = 10;

    private RectTransform? rect_BackGround;
    private RectTransform? rect_MaskView;
    private GridLayoutGroup? contentGroup;
    private int numOfSize;
    private int numOfCount;
    private float hintSizeX;
    private float hintSizeY;
    private readonly List<MyPokerInfo> hintPokerList = [];
    private List<List<int>> outCardIDs = [];
    private List<PokerType> outCardTypes = [];

    public float pokerWidth = 52.15f;
    public float pokerHight = 73.15f;
    public float pokerMoreHight = 9f;
    public float pokerCellSizeX = 30f;
    public float pokerRootSizeY = 82f;
    public float pokerRootInterval = 6f;
    public float poketBackGroundExpand = 68f;
    public float scrollbarVerticalWidth = 20f;
    public float scrollbarVerticalHight = 10f;
    public float zhaOffest = 30f;
    public float maxSizeY = 354.1f;

    /// <summary>Called with the picked reading as shown and its index; the seat view sets it before showing the panel.</summary>
    public Action<List<int>, int>? selectCallBack;

    /// <summary>The readings as shown, one list per row.</summary>
    public List<List<int>> GetOutCardIDs => outCardIDs;

    public IReadOnlyList<PokerType> OutCardTypes => outCardTypes;

    /// <summary>The rows made so far, shown or hidden.</summary>
    public IReadOnlyList<MyPokerInfo> Rows => hintPokerList;

    public Vector2 ViewSize => Bind().rect_MaskView!.SizeDelta;

    public Vector2 BackgroundSize => Bind().rect_BackGround!.SizeDelta;

    public GridLayoutGroup Content => Bind().contentGroup!;

    protected override void Awake() => Bind();

    protected override void Start() => AddListenerOnClick(GameObject, _ => Close());

    protected override void OnEnable() => RectTransform.Of(Bind().contentGroup!.GameObject).AnchoredPosition = Vector2.Zero;

    /// <summary>Fills the panel with the readings and their types; showing and hiding it is the caller's part.</summary>
    public void ShowAllHintPoker(List<List<int>> pokerData, List<PokerType> pokerTypeData)
    {
        if (pokerData.Count == 0)
        {
            return;
        }
        Bind();
        numOfSize = pokerData.Count;
        numOfCount = pokerData[0].Count;
        Layout();
        outCardTypes = new List<PokerType>(pokerTypeData);
        outCardIDs = ConversionPoker(pokerData);
        SetClonePoker();
        Debuger.Log("大小:" + numOfSize + " 长度:" + numOfCount);
    }

    private void Layout()
    {
        int s = numOfSize;
        int c = numOfCount;
        var grid = contentGroup!;
        if (c > TwoColumnLongest)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 1;
            hintSizeX = scrollbarVerticalWidth + pokerWidth + (pokerCellSizeX * (c - 1));
            grid.CellSize = new Vector2(hintSizeX, pokerRootSizeY);
            hintSizeY = scrollbarVerticalHight + (pokerHight * s) + (pokerRootInterval * (s - 1));
        }
        else
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 2;
            float w = pokerWidth + (pokerCellSizeX * (c - 1));
            grid.CellSize = new Vector2(w + pokerRootInterval, pokerRootSizeY);
            hintSizeX = (2 * w) + pokerRootInterval + scrollbarVerticalWidth;
            int h = s / 2;
            hintSizeY = scrollbarVerticalHight + (pokerHight * h) + (pokerRootInterval * (h - 1));
            if (s % 2 == 1)
            {
                hintSizeY += pokerHight + pokerMoreHight;
            }
        }
        grid.Spacing = new Vector2(0f, pokerRootInterval);
        hintSizeY = MathF.Min(hintSizeY, maxSizeY);
        rect_MaskView!.SizeDelta = new Vector2(hintSizeX + zhaOffest, hintSizeY);
        rect_BackGround!.SizeDelta = new Vector2(hintSizeX + poketBackGroundExpand, hintSizeY + poketBackGroundExpand);
    }

    /// <summary>
    /// Each reading sorted highest id first (the lists given are sorted in place), then reordered by face with a
    /// wild card standing before the natural cards of the face it stands for.
    /// </summary>
    public static List<List<int>> ConversionPoker(List<List<int>> pokerData)
    {
        var result = new List<List<int>>(pokerData.Count);
        foreach (List<int> reading in pokerData)
        {
            reading.Sort(static (a, b) => b.CompareTo(a));
            var natural = reading.FindAll(static id => id < 54);
            var wild = reading.FindAll(static id => id >= 54);
            var shown = new List<int>(reading.Count);
            int n = 0;
            int w = 0;
            while (n < natural.Count || w < wild.Count)
            {
                bool takeNatural = w >= wild.Count
                    || (n < natural.Count && PokerTools.IdToFaceValue(natural[n]) > wild[w] - 51);
                shown.Add(takeNatural ? natural[n++] : wild[w++]);
            }
            result.Add(shown);
        }
        return result;
    }

    private void SetClonePoker()
    {
        for (int i = 0; i < outCardIDs.Count; i++)
        {
            MyPokerInfo row = RowAt(i);
            row.goRoot.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.goRoot.SetActive(true);
            List<int> reading = outCardIDs[i];
            for (int j = 0; j < reading.Count; j++)
            {
                UI_HintPoker card = CardAt(row, j);
                card.SetCardImage(reading[j]);
                card.GameObject.SetActive(true);
            }
            if (i < outCardTypes.Count && outCardTypes[i] is PokerType.ZhaDan or PokerType.ZhaDanBoom && reading.Count > 0)
            {
                row.pokerList[reading.Count - 1].ShowZhaSign(row.pokerList[0].ZhaVector);
            }
            for (int j = reading.Count; j < row.pokerList.Count; j++)
            {
                row.pokerList[j].GameObject.SetActive(false);
            }
        }
        for (int i = outCardIDs.Count; i < hintPokerList.Count; i++)
        {
            hintPokerList[i].goRoot.SetActive(false);
        }
    }

    private MyPokerInfo RowAt(int i)
    {
        if (i < hintPokerList.Count)
        {
            return hintPokerList[i];
        }
        SceneObject go = HintPokerTemplate.Row();
        RectTransform.Of(go).SetParent(RectTransform.Of(contentGroup!.GameObject), false);
        int index = i;
        AddListenerOnClick(go, _ => OnBtnPokerRootClick(index));
        var row = new MyPokerInfo(go, []);
        hintPokerList.Add(row);
        return row;
    }

    /// <summary>Card j of a row, taken from the pool the first time, laid from the row's left edge at the card step.</summary>
    private UI_HintPoker CardAt(MyPokerInfo row, int j)
    {
        if (j < row.pokerList.Count)
        {
            return row.pokerList[j];
        }
        SceneObject go = SetCloneObjectParent(row.goRoot, UI_HintPoker.TemplatePath)
            ?? throw new InvalidOperationException("There is no chooser-card template.");
        var rect = RectTransform.Of(go);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = new Vector2((pokerWidth / 2f) + (pokerCellSizeX * j), 0f);
        var card = go.GetComponent<UI_HintPoker>()!;
        row.pokerList.Add(card);
        return card;
    }

    public void OnBtnPokerRootClick(int id)
    {
        Debuger.Log("点击的id:" + id);
        if (id < outCardIDs.Count)
        {
            selectCallBack?.Invoke(outCardIDs[id], id);
        }
        Close();
    }

    private UI_Game_HintPoker Bind()
    {
        if (contentGroup != null)
        {
            return this;
        }
        rect_BackGround = FindAndGetComponent<RectTransform>("BackGround");
        rect_MaskView = FindAndGetComponent<RectTransform>("Scroll View");
        contentGroup = FindAndGetComponent<GridLayoutGroup>("Scroll View/Viewport/Content");
        return this;
    }
}
