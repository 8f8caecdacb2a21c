using System.Diagnostics;
using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Desktop;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Benchmarks.Engine;

/// <summary>
/// The booted game in its window, left alone in the lobby: once the lobby is up and has settled, counts for 30 s the
/// frames the window runs and draws and the process's CPU time (from /proc where there is one). Run under a display,
/// e.g. <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>. Goal: under 5% of one core.
/// </summary>
public static class IdleWindowRun
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(30);

    public static void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-idle-{Guid.NewGuid():N}");
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        var probe = new Probe(window);
        // A player who agreed to the terms at an earlier start.
        ConsentGiven.StoreIn(data);
        using (DesktopBoot.Start(host, window, StartupFiles.OpenDataFolder(new DataFolder(data))))
        {
            host.AddSystem(FramePhase.Render, probe);
            window.Run(host);
        }
        Directory.Delete(data, recursive: true);
        Console.WriteLine(probe.Report);
    }

    /// <summary>Watches from the frames it is given; asks for none itself.</summary>
    private sealed class Probe(RaylibWindow window) : IFrameSystem
    {
        private readonly Stopwatch clock = new();
        private long run;
        private long drawn;
        private TimeSpan cpu;

        public string Report { get; private set; } = "the lobby did not open";

        public void RunFrame(GameHost host)
        {
            if (!clock.IsRunning)
            {
                if (host.FindActiveByName("UILobby") != null)
                {
                    clock.Start();
                }
                return;
            }
            if (clock.Elapsed < Settle)
            {
                (run, drawn, cpu) = (window.FramesRun, window.FramesDrawn, Process.GetCurrentProcess().TotalProcessorTime);
                return;
            }
            var watched = clock.Elapsed - Settle;
            if (watched < Watch)
            {
                return;
            }
            var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
            Report = $"idle lobby over {watched.TotalSeconds:F1} s: {window.FramesRun - run} frames run, {window.FramesDrawn - drawn} drawn, "
                + $"CPU {used.TotalMilliseconds:F0} ms = {100 * used / watched:F2}% of one core";
            window.RequestClose();
        }
    }
}
