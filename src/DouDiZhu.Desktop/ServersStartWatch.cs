using DouDiZhu.Boot;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Desktop;

/// <summary>
/// Passes on to the game, once the in-process servers' start has ended, what it needs them up for: their store set
/// aside for damage (the storage notice tells the player), or a start that stops the game, which closes the window
/// so the program can end with its message.
/// </summary>
internal sealed class ServersStartWatch(Task<RunningServers?> servers, GameBoot game, RaylibWindow window) : IFrameSystem
{
    private bool isDone;

    public void RunFrame(GameHost host)
    {
        if (isDone || !servers.IsCompleted)
        {
            return;
        }
        isDone = true;
        if (servers.Exception?.InnerException is StartupFailure)
        {
            window.RequestClose();
        }
        else if (servers.Result is { } running && InProcessServers.SetAsideFile(running) != null)
        {
            game.ServerDataSetAside();
        }
    }
}
