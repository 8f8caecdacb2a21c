using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The replay panel "UIMessGameStartAgain" of a solved level: the awards faded, a replay that costs nothing.</summary>
public sealed class UI_MessGameStartAgain : UI_MessLevelPanel, IScreen
{
    public static string ScreenName => MessScreenNames.GameStartAgain;

    protected override string Page => "残局重玩";

    protected override float AwardAlpha => 0.25f;

    protected override void Start()
    {
        base.Start();
        AddListenerOnClick(FindChild("BG/BG/Btn_Again")!, _ => OnBtnAgainGameClick());
    }

    public override void OnBtnCloseClick() => TryClose();

    private void OnBtnAgainGameClick()
    {
        if (_info != null)
        {
            MessPopUps.Game(uIMgr).OnBtnGameStartClick(_info);
        }
    }
}
