using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>"UIMessHowToPlay": the rules of the puzzle mode; the backdrop and the close button close it.</summary>
public sealed class UI_MessHowToPlay : UIBase, IScreen
{
    public static string ScreenName => MessScreenNames.HowToPlay;

    public const string Page = "玩法说明";

    protected override void Start()
    {
        AddListenerOnClick(GameObject, _ => uIMgr.CloseUI(GameObject.Name));
        AddListenerOnClick(FindChild("BG/BG/Btn_Close")!, _ => uIMgr.CloseUI(GameObject.Name));
    }

    protected override void OnEnable()
    {
        this.ShowPage(Page);
    }

    protected override void OnDisable()
    {
        this.HidePage(Page);
    }
}
