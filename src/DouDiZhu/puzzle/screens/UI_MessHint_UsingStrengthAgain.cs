/*
 * Asks for one strength point before an unsolved level restarts. DoCreateFunc wires the buttons
 * and subscribes to strength changes, so the count on show follows points gained while the window
 * is up. OK either spends a point, closes and calls OKCallBack, or opens the strength offer when
 * none is left.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>"UIMessHintUsingStrengthAgain": a restart of an unsolved level for one strength point, or the offer of more.</summary>
public sealed class UI_MessHint_UsingStrengthAgain : UI_MessHint, IScreen
{
    public static string ScreenName => MessScreenNames.UsingStrengthAgain;

    public const string Page = "残局提示重新玩";

    public Action? OKCallBack;

    private Text text_strength = null!;

    public string StrengthText => text_strength.Value;

    protected override void DoCreateFunc()
    {
        text_strength = FindAndGetComponent<Text>("BG/UsingStrengthAgain/strengthBG/StrengthNum");
        AddListenerOnClick(FindChild("BG/UsingStrengthAgain/btn_cancel")!, _ =>
        {
            UI_MessGame.Vibrate();
            CloseSelf();
        });
        AddListenerOnClick(FindChild("BG/UsingStrengthAgain/btn_ok")!, _ => OnBtnOkClick());
        gameData.messData.onStrengthChanged += OnStrengthChanged;
        // The event reports only later changes, so the present count is drawn by hand.
        OnStrengthChanged(gameData.messData.StrengthData);
    }

    /// <summary>
    /// Pairs with the subscription in DoCreateFunc; without it the shared data would keep calling a
    /// destroyed window.
    /// </summary>
    protected override void OnDestroy() => gameData.messData.onStrengthChanged -= OnStrengthChanged;

    protected override void DoEnableFunc() => AnalyticsEnterScene(Page);

    protected override void DoDisableFunc() => AnalyticsEndScene(Page);

    private void OnStrengthChanged(int value) => SetText(text_strength, MessText.OutOf(value, DataCfg.MaxStrengthNum));

    private void OnBtnOkClick()
    {
        UI_MessGame.Vibrate();
        var mess = gameData.messData;
        if (mess.StrengthData <= 0)
        {
            MessPopUps.OpenGetProp(uIMgr).ShowStrengthNum();
            // The window stays open behind the offer, so OK can be pressed again once a point has
            // been gained.
            return;
        }
        // The point is spent before the restart callback runs, so that callback already sees the
        // lowered count.
        mess.DecStrengthData();
        CloseSelf();
        OKCallBack?.Invoke();
    }
}
