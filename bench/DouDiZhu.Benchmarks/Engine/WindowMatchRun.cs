using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Desktop;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Data;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Benchmarks.Engine;

/// <summary>
/// The booted game in its window, played by the desktop program's autoplayer through matches of every table mode,
/// each to its result and back, after looking at the lobby for a few seconds as a person does first: every frame from
/// the first lobby on is timed as the window runs it (the host's frame,
/// then drawing and presenting at the window's pace). Prints median, p99, p99.9 and maximum, and the slowest frames
/// with what the screen showed, and, as they are reached, the minutes since the start with the process's resident memory, managed heap and live
/// textures every 1,000 frames and at each match's result. <c>window-match N</c> plays the modes N times over, for a long autoplay whose memory
/// must stay flat. Run under a display, e.g. <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>. Goal: p99.9 under 33 ms.
/// </summary>
public static class WindowMatchRun
{
    private static readonly GameModel[] Modes = [GameModel.Classics, GameModel.NoShuffle, GameModel.LZ, GameModel.Classics];

    private static readonly TimeSpan LobbyLook = TimeSpan.FromSeconds(6);

    public static void Run(int rounds = 1)
    {
        var modes = Enumerable.Repeat(Modes, rounds).SelectMany(static m => m).ToArray();
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-window-match-{Guid.NewGuid():N}");
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        ConsentGiven.StoreIn(data);
        var frames = new WorstCase.Samples();
        // The host's share apart: on a busy machine the software renderer's draw swamps what the game does.
        var hostFrames = new WorstCase.Samples();
        var slowest = new List<(double Micros, WindowFrameTime Time, string Shown, long Frame)>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bool watching = false;
        long frame = 0;
        int collections = 0;
        int results = 0;
        bool onResult = false;
        window.FrameTimed = time =>
        {
            if (!watching && !(watching = host.FindActiveByName("UILobby") != null))
            {
                return;
            }
            frame++;
            int now = GC.CollectionCount(0);
            frames.Record((time.Total.TotalMicroseconds, now != collections, 0));
            hostFrames.Record((time.Host.TotalMicroseconds, now != collections, 0));
            collections = now;
            slowest.Add((time.Total.TotalMicroseconds, time, Shown(host), frame));
            if (frame % 1000 == 0)
            {
                Console.WriteLine($"frame {frame}: {Footprint(window, clock)}");
            }
            if (onResult != (onResult = host.FindActiveByName("UIResult") != null) && onResult)
            {
                Console.WriteLine($"after match {++results}: {Footprint(window, clock)}");
            }
            if (slowest.Count > 40)
            {
                slowest.Sort(static (a, b) => b.Micros.CompareTo(a.Micros));
                slowest.RemoveRange(20, slowest.Count - 20);
            }
        };
        using (DesktopBoot.Start(host, window, StartupFiles.OpenDataFolder(new DataFolder(data))))
        {
            host.AddSystem(FramePhase.Render, new AfterLobbyLook(new Autoplayer(modes, null, window.TakeScreenshot, window.RequestClose)));
            window.Run(host);
        }
        Directory.Delete(data, recursive: true);
        Console.WriteLine(WorstCase.Header);
        frames.Print("window frames");
        hostFrames.Print("host frames");
        Console.WriteLine($"p99.9 {frames.Percentile(0.999):F1} µs over {frame} frames (host alone {hostFrames.Percentile(0.999):F1} µs)");
        Console.WriteLine("slowest frames (host + draw, what was shown)");
        foreach (var s in slowest.OrderByDescending(static s => s.Micros).Take(10))
        {
            Console.WriteLine($"  frame {s.Frame,6}: {s.Micros / 1000,7:F1} ms = host {s.Time.Host.TotalMilliseconds,6:F1} + draw {s.Time.Draw.TotalMilliseconds,6:F1} "
                + $"({s.Time.SpritesMade} sprites, {s.Time.AtlasPages} atlas pages made)   {s.Shown}");
        }
    }

    private static string Footprint(RaylibWindow window, System.Diagnostics.Stopwatch clock) =>
        $"{clock.Elapsed.TotalMinutes:F1} min, resident {Environment.WorkingSet >> 20} MB, managed {GC.GetTotalMemory(false) >> 20} MB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB), textures {window.Textures}";

    /// <summary>Starts the autoplayer once the lobby has been on screen for <see cref="LobbyLook"/>.</summary>
    private sealed class AfterLobbyLook(Autoplayer autoplayer) : IFrameSystem
    {
        private readonly System.Diagnostics.Stopwatch sinceLobby = new();

        public void RunFrame(GameHost host)
        {
            if (sinceLobby.Elapsed >= LobbyLook)
            {
                autoplayer.RunFrame(host);
            }
            else if (!sinceLobby.IsRunning && host.FindActiveByName("UILobby") != null)
            {
                sinceLobby.Start();
            }
        }
    }

    /// <summary>The screens open on the two canvases, last on top.</summary>
    private static string Shown(GameHost host) =>
        string.Join(" ", new[] { "Canvas", "CanvasPopUp" }
            .Select(host.Find)
            .Where(static canvas => canvas != null)
            .SelectMany(static canvas => canvas!.Children.Where(static c => c.ActiveSelf).Select(static c => c.Name)));
}
