/*
 * Asks for confirmation before a level is left or restarted. The two Show methods change only the
 * title picture; what OK does rests entirely on OKCallBack, so a caller has to set a matching
 * title and callback.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>"UIMessHintHintGiveUp": leave the level being played, or restart a level already won; OK closes, then calls back.</summary>
public sealed class UI_MessHint_HintGiveUp : UI_MessHint, IScreen
{
    public static string ScreenName => MessScreenNames.GiveUp;

    public const string Page = "残局退出";

    public Action? OKCallBack;

    private Image title_Image = null!;

    /// <summary>
    /// Path of the title picture, which tells the exit question from the restart question.
    /// </summary>
    public string? Title => title_Image.SpritePath;

    public void ShowExitToSelectLevel() => SetTitle(MessArt.TitleExit);

    public void ShowExitAgainGame() => SetTitle(MessArt.TitleAgain);

    private void SetTitle(string picture) => SetImage(title_Image, picture, true);

    protected override void DoCreateFunc()
    {
        title_Image = FindAndGetComponent<Image>("BG/HintGiveUp/title");
        AddListenerOnClick(FindChild("BG/HintGiveUp/btn_cancel")!, _ => CloseSelf());
        AddListenerOnClick(FindChild("BG/HintGiveUp/btn_ok")!, _ =>
        {
            // The window closes before the callback runs, so whatever the callback opens comes
            // after this close; a null callback just closes.
            CloseSelf();
            OKCallBack?.Invoke();
        });
    }

    protected override void DoEnableFunc() => AnalyticsEnterScene(Page);

    protected override void DoDisableFunc() => AnalyticsEndScene(Page);
}
