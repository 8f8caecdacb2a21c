using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.TestSupport;

/// <summary>
/// The player of a game booted in the window for a test that is not about the start: one who agreed to the terms at an
/// earlier start and closes the account pop-up the lobby opens when the start's login failed, by its close button,
/// once the login has ended.
/// </summary>
public sealed class ReturningPlayer : IFrameSystem
{
    private const string PopUp = UIManager.PopUpCanvasName + "/" + TemplateStr.UIAccountPopUp;

    private bool isLoginOver;

    private ReturningPlayer()
    {
    }

    /// <summary>True once the start's login has ended and whatever it opened over the lobby is closed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Call right after the boot, before the first frame.</summary>
    public static ReturningPlayer Join(GameHost host)
    {
        ConsentGiven.StoreIn(host);
        var player = new ReturningPlayer();
        host.AddSystem(FramePhase.Input, player);
        return player;
    }

    public void RunFrame(GameHost host)
    {
        if (IsDone)
        {
            return;
        }
        // The pop-up binds its buttons when it starts, the frame after the login ends.
        if (isLoginOver)
        {
            IsDone = true;
            if (host.Find(PopUp) is { ActiveInHierarchy: true } popUp)
            {
                var close = popUp.Children.Single(panel => panel.ActiveSelf).Find("Close")!;
                PointerListener.Get(close).OnClick?.Invoke(null!);
            }
            return;
        }
        isLoginOver = IAccountActivation.Current is { IsFirstActive: true, IsAccountsActiveFinish: true }
            && host.Find(UIManager.PopUpCanvasName + "/" + TemplateStr.GameLoading) is not { ActiveInHierarchy: true };
    }
}
