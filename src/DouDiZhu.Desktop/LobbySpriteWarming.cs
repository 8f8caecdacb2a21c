using DouDiZhu.Boot;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Desktop;

/// <summary>
/// Once the loading picture is on screen, tells the window the sprites of the lobby's template, so it rasterises them
/// behind the loading frames instead of in the lobby's first frame.
/// </summary>
internal sealed class LobbySpriteWarming(RaylibWindow window) : IFrameSystem
{
    private bool isDone;

    public void RunFrame(GameHost host)
    {
        // The first frame is the loading picture's own.
        if (isDone || host.Time.FrameCount < 2 || host.ActiveScene is not { BuildIndex: GameBoot.LoadingScene })
        {
            return;
        }
        isDone = true;
        if (host.Assets.Instantiate(UIManager.TemplatePath<IMatchLobby>()) is not { } lobby)
        {
            return;
        }
        var images = new List<Image>();
        lobby.GetComponentsInChildren(images, includeInactive: true);
        // A built template that never joined a scene has woken nothing, so destroying it runs no game code.
        lobby.Destroy();
        window.WarmFirst(images.Select(static image => image.SpritePath).OfType<string>().Distinct());
    }
}
