using System.Diagnostics;
using System.Globalization;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Desktop;

/// <summary>
/// Times the start for an operator, from the process's own start: the phases its program marks (the runtime, then
/// the window's opening, the loading picture's sprites, the wait for the boot's half done meanwhile, the rest of the
/// boot) and the first frame, then the moments the loading picture is drawn, its bar is full and the lobby is drawn, with the
/// sprites the loading picture's frame and the lobby's frame had to make. Writes one line ("start: ...") once the
/// lobby is on screen.
/// </summary>
public sealed class StartupLog(Action<string> write)
{
    /// <summary>The first word of the line, for whoever reads it back.</summary>
    public const string Prefix = "start:";

    private const string BarPath = "Canvas/LoadingBG/" + LoadingRoot.ProgressPath;

    private readonly Stopwatch sinceMark = Stopwatch.StartNew();
    private readonly TimeSpan untilCreated = DateTime.Now - Process.GetCurrentProcess().StartTime;
    private readonly List<(string Phase, TimeSpan Took)> phases = [];
    private TimeSpan? picture;
    private int pictureSprites;
    private TimeSpan? barFull;
    private bool isWritten;

    private TimeSpan SinceStart => untilCreated + sinceMark.Elapsed;

    /// <summary>Closes the phase named <paramref name="phase"/>, which began where the last one ended.</summary>
    public void Mark(string phase)
    {
        phases.Add((phase, SinceStart - Ended()));
    }

    /// <summary>Watches the window's frames (its <see cref="RaylibWindow.FrameTimed"/>) on <paramref name="host"/>.</summary>
    public Action<WindowFrameTime> Watch(GameHost host) => time =>
    {
        if (isWritten || time.Draw == TimeSpan.Zero)
        {
            return;
        }
        var now = SinceStart;
        if (picture == null)
        {
            picture = now;
            pictureSprites = time.SpritesMade;
            phases.Add(("first frame", now - Ended()));
        }
        barFull ??= host.Find(BarPath)?.GetComponent<Slider>() is { Value: >= 1f } ? now : null;
        if (host.FindActiveByName("UILobby") != null)
        {
            isWritten = true;
            write(Line(now, time.SpritesMade));
        }
    };

    /// <summary>Where the last phase ended, from the process's start.</summary>
    private TimeSpan Ended() => phases.Aggregate(untilCreated, static (sum, p) => sum + p.Took);

    private string Line(TimeSpan lobby, int lobbySprites)
    {
        var parts = phases.Select(static p => $"{p.Phase} {Seconds(p.Took)}").Prepend($"runtime {Seconds(untilCreated)}");
        var afterBar = barFull is { } full ? $" ({Seconds(lobby - full)} after the bar was full at {Seconds(full)})" : "";
        return $"{Prefix} {string.Join(", ", parts)}; loading picture at {Seconds(picture!.Value)} making {pictureSprites} sprites, lobby at {Seconds(lobby)}{afterBar}, "
            + $"its frame making {lobbySprites} sprites";
    }

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.000 s", CultureInfo.InvariantCulture);
}
