/*
 * Shows how far the player has come in each difficulty and lets a reached level be picked. Awake
 * collects the tabs, Start wires the clicks, and OnEnable rewrites the counts at each showing. The
 * rows are filled only by OnBtnOffClick, which MessPopUps.OpenProgress calls right after opening,
 * so a caller that opens the window another way has to choose a tab itself. A picked row reports
 * back through OnSelectLevelCallBack, which passes the level to the game window.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The level window "UIBreakthroughProgress": a tab per difficulty reading next/count, and under the chosen tab a
/// row per level reached, the latest first. Rows come from the pool and are kept for reuse.
/// </summary>
public sealed class UI_MessBreakthroughProgress : UIBase, IScreen
{
    public static string ScreenName => MessScreenNames.Progress;

    public const string Page = "闯关进度";

    /// <summary>
    /// Filled in the order of the tabs' child nodes, so an entry's index equals the number of its
    /// level type. OnBtnOffClick depends on that when it indexes the list.
    /// </summary>
    public readonly List<SelectLevelInfo> levelInfoList = [];

    /// <summary>
    /// Index i holds the row for the i-th level of the chosen tab, whichever tab that is. The order
    /// on screen is the reverse.
    /// </summary>
    public readonly List<SceneObject> itemList = [];

    private SceneObject btn_Close = null!;
    private RectTransform levelItemRoot = null!;

    public readonly record struct SelectLevelInfo(MessLevelType messLevelType, SceneObject btn_off, Text off_num, SceneObject btn_on, Text on_num);

    protected override void Awake()
    {
        btn_Close = FindChild("BG/Btn_Close")!;
        levelItemRoot = FindAndGetComponent<RectTransform>("BG/PanelBG/Scroll View/Viewport/Content");
        var index = 0;
        foreach (var tab in FindChild("BG/ToggleRoot")!.Children)
        {
            levelInfoList.Add(new SelectLevelInfo((MessLevelType)index++, tab.Find("BG_Off")!, FindAndGetComponent<Text>(tab, "BG_Off/num"),
                tab.Find("BG_On")!, FindAndGetComponent<Text>(tab, "BG_On/num")));
        }
    }

    protected override void Start()
    {
        // The root is the dim behind the panel, so a tap on it closes the window as the close
        // button does.
        AddListenerOnClick(GameObject, _ => Close());
        AddListenerOnClick(btn_Close, _ => Close());
        foreach (var tab in levelInfoList)
        {
            var id = (int)tab.messLevelType;
            AddListenerOnClick(tab.btn_off, _ => OnBtnOffClick(id));
            AddListenerOnClick(tab.btn_on, _ => OnBtnOnClick(id));
        }
    }

    protected override void OnEnable()
    {
        this.ShowPage(Page);
        var mess = gameData.messData;
        foreach (var tab in levelInfoList)
        {
            // Falls back to an empty record when the difficulty has no such level, so the lines
            // below can read it.
            var next = mess.GetLastMessLevelInfo(tab.messLevelType) ?? new MessLevelInfo();
            var count = mess.GetCurrentMessLevlInfoList(tab.messLevelType).Count;
            // Ids count from 0, so an id equals the number of levels before it. Of 10 levels, id 3
            // reads 3/10 and id 9 unsolved reads 9/10; only when id 9 is won does it read 10/10.
            var shown = next.id == count - 1 && next.isWin ? count : next.id;
            SetText(tab.off_num, MessText.OutOf(shown, count));
            SetText(tab.on_num, MessText.OutOf(shown, count));
        }
    }

    protected override void OnDisable()
    {
        this.HidePage(Page);
    }

    public override void AgainOpen() => uIMgr.CloseUI(GameObject.Name);

    /// <summary>
    /// Turns all lit faces off before lighting the chosen one, so one tab at most is lit. The id
    /// has to be a valid index of levelInfoList.
    /// </summary>
    public void OnBtnOffClick(int btnID)
    {
        UI_MessGame.Vibrate();
        foreach (var tab in levelInfoList)
        {
            SetActive(tab.btn_on, false);
        }
        SetActive(levelInfoList[btnID].btn_on, true);
        // Scrolls back to the top, as the new tab would otherwise keep the old tab's scroll
        // position.
        levelItemRoot.AnchoredPosition = levelItemRoot.AnchoredPosition with { Y = 0f };
        ShowMessProgressItem(btnID);
    }

    /// <summary>
    /// The tab is already chosen, so the list isn't filled again.
    /// </summary>
    public void OnBtnOnClick(int btnID) => UI_MessGame.Vibrate();

    public void ShowMessProgressItem(int btnID)
    {
        var mess = gameData.messData;
        var records = mess.GetCurrentMessLevlInfoList((MessLevelType)btnID);
        var next = mess.GetLastMessLevelInfo((MessLevelType)btnID);
        // With an empty level list this stays -1, and the second loop then hides all kept rows.
        var last = -1;
        for (var i = 0; i < records.Count; i++)
        {
            SceneObject row;
            if (i < itemList.Count)
            {
                row = itemList[i];
                SetActive(row, true);
            }
            else
            {
                row = SetCloneObjectParent(levelItemRoot.GameObject, UIManager.PATHBASE + MessScreenNames.ProgressRow)
                    ?? throw new InvalidOperationException("There is no level-row template.");
                itemList.Add(row);
                // Set only when a row is created; reused rows keep it, as the callback gets the
                // level as an argument and doesn't depend on the tab.
                row.RequireComponent<UI_MessProgressList>().selectLevelCallback = OnSelectLevelCallBack;
                // A later level always stands before an earlier one.
                row.SetAsFirstSibling();
            }
            row.RequireComponent<UI_MessProgressList>().ShowProgressListInfo(records[i]);
            // Compares by reference, so both lookups have to hand out the same record object. The
            // loop ends here: with the next level at index 3, rows 0 to 3 are shown and later
            // levels get none.
            if (ReferenceEquals(records[i], next))
            {
                last = i;
                break;
            }
        }
        // Hides rows left over from a tab with more levels instead of destroying them, so they can
        // be filled again.
        for (var i = last + 1; i < itemList.Count; i++)
        {
            SetActive(itemList[i], false);
        }
    }

    public void OnSelectLevelCallBack(MessLevelInfo info) => MessPopUps.Game(uIMgr).ShowAgainGame(info);

    private new void Close() => uIMgr.CloseUI(GameObject.Name);
}
