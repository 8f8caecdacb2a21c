/*
 * Reports a failed puzzle request under one of two titles. ShowNetWarrning picks the title from
 * the connection state at the moment of the call, and OK runs onClick before closing.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>"UIMessHintNoNet": a failed puzzle request; the no-network title without any connection, else the time-out title.</summary>
public sealed class UI_MessHint_NoNet : UI_MessHint, IScreen
{
    public static string ScreenName => MessScreenNames.NoNet;

    public Action? onClick;

    private SceneObject title_TimeOut = null!;
    private SceneObject title_NoNet = null!;

    public bool IsNoNetTitle => title_NoNet.ActiveSelf;

    /// <summary>
    /// Opening the window again while it is up closes it.
    /// </summary>
    public override void AgainOpen() => CloseSelf();

    public void ShowNetWarrning()
    {
        // Comparing with true makes a missing manager count as offline, since null is not true.
        var offline = MessManager.Instance?.IsNetworkReachable != true;
        SetActive(title_NoNet, offline);
        SetActive(title_TimeOut, !offline);
    }

    protected override void DoCreateFunc()
    {
        title_TimeOut = FindChild("BG/title1")!;
        title_NoNet = FindChild("BG/title2")!;
        AddListenerOnClick(FindChild("BG/Btn_OK")!, _ =>
        {
            // Only the OK button runs the callback; the close button of the base class closes
            // without it.
            onClick?.Invoke();
            CloseSelf();
        });
    }

    protected override void DoEnableFunc()
    {
    }

    protected override void DoDisableFunc()
    {
    }
}
