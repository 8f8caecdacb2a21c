using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Desktop;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Window.Tests;

/// <summary>The booted game in its window: once the lobby stands still, the window stops drawing and nearly stops running frames.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class IdleWindowTests
{
    // Long enough for the start-up fetches of the services (two seconds after start, then their answers) to end.
    private const double SettleSeconds = 3.0;
    private const double WatchSeconds = 3.0;

    [DisplayFact]
    public void The_still_lobby_draws_no_frame_and_runs_only_the_idle_frames()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-idle-{Guid.NewGuid():N}");
        try
        {
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            using var servers = DesktopBoot.Start(host, window, StartupFiles.OpenDataFolder(new DataFolder(data)));
            ReturningPlayer.Join(host);
            var watch = new IdleWatch(window);
            host.AddSystem(FramePhase.Render, watch);
            window.Run(host);

            Assert.True(watch.Watched, "the lobby did not open within the time limit");
            // Idle frames come at most twice a second; none of them changes the picture.
            Assert.True(watch.Drawn == 0, $"the still lobby drew {watch.Drawn} frames in {WatchSeconds} s");
            Assert.True(watch.Run <= (WatchSeconds * 2) + 2, $"the still lobby ran {watch.Run} frames in {WatchSeconds} s");
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    /// <summary>Waits for the lobby, lets it settle, then counts the frames run and drawn; asks for no frame itself.</summary>
    private sealed class IdleWatch(RaylibWindow window) : IFrameSystem
    {
        private const double TimeLimit = 30.0;
        private double lobbyAt = -1;
        private long runAtStart;
        private long drawnAtStart;

        public bool Watched { get; private set; }

        public long Run { get; private set; }

        public long Drawn { get; private set; }

        public void RunFrame(GameHost host)
        {
            var now = host.Time.UnscaledTime;
            if (lobbyAt < 0)
            {
                if (host.FindActiveByName("UILobby") != null)
                {
                    lobbyAt = now;
                }
                else if (now > TimeLimit)
                {
                    window.RequestClose();
                }
                return;
            }
            if (now < lobbyAt + SettleSeconds)
            {
                runAtStart = window.FramesRun;
                drawnAtStart = window.FramesDrawn;
                return;
            }
            Run = window.FramesRun - runAtStart;
            Drawn = window.FramesDrawn - drawnAtStart;
            if (now >= lobbyAt + SettleSeconds + WatchSeconds)
            {
                Watched = true;
                window.RequestClose();
            }
        }
    }
}
