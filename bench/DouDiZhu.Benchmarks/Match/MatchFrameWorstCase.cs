using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Benchmarks.Match;

/// <summary>
/// Frames of a Classics match in play on the real match screen: the game booted through GameBoot on the headless
/// host as a player who agreed to the terms before, entered from the lobby, and played by clicks as a person would (no bid, no doubling, the hint or the lowest
/// card) until the result. Every frame from the start button on is timed: update, tasks, tweens, layout and the
/// draw calls (to a surface that keeps none). The process's first match is printed apart: its frames also compile
/// the code they run for the first time.
/// </summary>
public static class MatchFrameWorstCase
{
    private const string Table = "Canvas/UIGame 1";
    private const int MostFrames = 60 * 600;

    public static void Run()
    {
        var first = new WorstCase.Samples();
        PlayOne(1, first);
        first.Print("first match frames");
        var frames = new WorstCase.Samples();
        for (int seed = 2; seed <= 4; seed++)
        {
            PlayOne(seed, frames);
        }
        frames.Print("match frames");
    }

    private static void PlayOne(int seed, WorstCase.Samples frames)
    {
        using var headless = new HeadlessHost(seed: seed);
        var host = headless.Host;
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        GameBoot.Start(host, new BootOptions
        {
            Settings = AppSettings.Load(shipped, Path.Combine(Path.GetTempPath(), "no-user-settings.json")),
            AnswerNetworkCheck = true,
        });
        ReturningPlayer.Join(host);
        headless.Advance(8f);
        headless.Click("Canvas/UILobby/Right/Btn_Root/btn_Classics");
        headless.Advance(UIBase.ButtonFeedbackTime + 0.05f);
        headless.Click(Table + "/Center/btn_Start");
        for (int frame = 0; frame < MostFrames && host.Find("CanvasPopUp/UIResult") is not { ActiveInHierarchy: true }; frame++)
        {
            Act(headless);
            frames.Time(() => headless.Step());
        }
        host.Quit();
    }

    /// <summary>Seat 0's part for one frame: no bid, no doubling, the hint or the lowest card.</summary>
    internal static void Act(HeadlessHost headless)
    {
        bool Shown(string path) => headless.Host.Find(Table + path) is { ActiveInHierarchy: true };
        foreach (string button in new[] { "/Center/CallMinute/NoCall", "/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled", "/Center/PlayAHand/Hit/Hit" })
        {
            if (Shown(button))
            {
                headless.Click(Table + button);
                break;
            }
        }
        if (!Shown("/Center/PlayAHand/PlayCard/PlayCard"))
        {
            return;
        }
        var hand = headless.Host.Find(Table + "/Bottom/PlayerPoker")!.Children.Where(c => c.ActiveSelf).ToList();
        if (!Shown("/Center/PlayAHand/Hit/Hit") && hand.Count > 0)
        {
            headless.Click(Table + "/Bottom/PlayerPoker/" + hand[^1].Name);
        }
        headless.Click(Table + "/Center/PlayAHand/PlayCard/PlayCard");
    }
}
