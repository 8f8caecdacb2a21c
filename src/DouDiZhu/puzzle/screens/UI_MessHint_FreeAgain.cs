using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>"UIMessHintFreeAgain": the game has left every answer line; the level restarts at once, without strength.</summary>
public sealed class UI_MessHint_FreeAgain : UI_MessHint, IScreen
{
    public static string ScreenName => MessScreenNames.FreeAgain;

    protected override void DoCreateFunc() =>
        AddListenerOnClick(FindChild("BG/FreeAgain/Btn_Free")!, _ =>
        {
            MessPopUps.Game(uIMgr).againGameAction?.Invoke(false);
            CloseSelf();
        });

    protected override void DoEnableFunc()
    {
    }

    protected override void DoDisableFunc()
    {
    }
}
