using System.Diagnostics;
using System.Runtime.InteropServices;
using DouDiZhu.Challenge;
using DouDiZhu.Desktop;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The real program killed outright (SIGKILL, as a power cut or the out-of-memory killer ends it) at moments of a
/// match, then started again on the same data folder. A match killed in play comes back where its last play left it
/// (the same hands), with the gold it had then; a match killed after its last card, before its result screen, keeps
/// its settlement. One data folder per mode carries the match through all its kills: each start of the program
/// enters the mode, says what it found at the table, and plays on to the next moment, where the autoplayer stops
/// and says so.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public class KilledMidMatchTests
{
    private const int SigKill = 9;

    private const int StartGold = 1000;

    private const string TableLine = "autoplay: table ";

    private const string StopLine = "autoplay: stopped at ";

    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    /// <summary>The facts a kill in play must not change: the hands and what the player owns.</summary>
    private static readonly string[] KeptInPlay = ["seats", "hand", "gold", "points", "streak", "wins", "losses", "level", "score", "failed", "signed"];

    /// <summary>The facts of a settled match that the next start must find.</summary>
    private static readonly string[] Settled = ["gold", "points", "streak", "wins", "losses"];

    /// <summary>
    /// Every mode once and every moment at least once, the end of a game in a table mode and in the challenge, whose
    /// result screen opens seconds after its last card. DOUDIZHU_KILL_EVERY_MOMENT=1 kills every mode at every moment.
    /// </summary>
    public static TheoryData<GameModel, AutoplayMoment[]> Matches()
    {
        AutoplayMoment[] every = [AutoplayMoment.Bidding, AutoplayMoment.LandlordCards, AutoplayMoment.MidTrick, AutoplayMoment.GameOver];
        if (Environment.GetEnvironmentVariable("DOUDIZHU_KILL_EVERY_MOMENT") == "1")
        {
            return new TheoryData<GameModel, AutoplayMoment[]>
            {
                { GameModel.NoShuffle, every },
                { GameModel.LZ, every },
                { GameModel.Classics, every },
                { GameModel.BreakThrough, every },
            };
        }
        return new TheoryData<GameModel, AutoplayMoment[]>
        {
            { GameModel.NoShuffle, [AutoplayMoment.Bidding] },
            { GameModel.LZ, [AutoplayMoment.LandlordCards] },
            { GameModel.Classics, [AutoplayMoment.MidTrick, AutoplayMoment.GameOver] },
            { GameModel.BreakThrough, [AutoplayMoment.MidTrick, AutoplayMoment.GameOver] },
        };
    }

    [DisplayTheory]
    [MemberData(nameof(Matches))]
    public void A_match_killed_outright_resumes_at_its_last_play_and_a_settled_one_stays_settled(GameModel mode, AutoplayMoment[] kills)
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-kill-{Guid.NewGuid():N}");
        var faults = new List<string>();
        try
        {
            PlayerWithGold(data, StartGold);
            var runs = kills.Select(moment => RunTo(data, mode, moment)).ToList();
            var next = RunTo(data, mode, AutoplayMoment.Table);
            for (var i = 0; i < kills.Length; i++)
            {
                faults.AddRange(Compare(mode, kills[i], runs[i], i + 1 < runs.Count ? runs[i + 1].Table : next.Table));
            }
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>What the next start found after a kill at <paramref name="previous"/>, against what the killed run had.</summary>
    private static IEnumerable<string> Compare(GameModel mode, AutoplayMoment previous, Run killed, Dictionary<string, string> found)
    {
        var (table, killedAt) = (killed.Table, killed.Stop);
        var what = $"{mode} killed at {AutoplayMoments.NameOf(previous)}";
        if (previous != AutoplayMoment.GameOver)
        {
            if (found["resumed"] != "True")
            {
                var fee = int.Parse(table["gold"]) - int.Parse(killedAt["gold"]);
                var gold = found["gold"] != killedAt["gold"] ? $"gold {killedAt["gold"]} -> {found["gold"]}"
                    : fee > 0 ? $"its fee of {fee} gold lost" : "gold unchanged";
                yield return $"{what}: the next start did not resume the match, {gold} (killed with {Line(killedAt)}; found {Line(found)})";
                yield break;
            }
            foreach (var fact in KeptInPlay.Where(killedAt.ContainsKey))
            {
                if (found.GetValueOrDefault(fact) != killedAt[fact])
                {
                    yield return $"{what}: {fact} was {killedAt[fact]}, the next start found {found.GetValueOrDefault(fact)}";
                }
            }
            yield break;
        }
        if (found["resumed"] == "True")
        {
            yield return $"{what}: the settled match came back ({Line(found)})";
        }
        var expected = new Dictionary<string, string>(killedAt);
        if (mode == GameModel.BreakThrough)
        {
            // A signed-up run's games are free and settle into the run alone, and a passed stage pays its reward: all
            // counted from the table the game started at.
            var run = new BreakThrough(int.Parse(table["score"]), int.Parse(table["level"]), isSign: true, isFail: false, isFirst: false,
                BreakThrough.NewRewardList(), BreakThrough.NewReviveGoldList());
            var (amount, isGold) = run.Apply(int.Parse(killedAt["earned"])) switch
            {
                StageOutcome.Passed => run.RewardOf(run.level),
                StageOutcome.Completed => run.RewardOf(BreakThrough.Stages),
                _ => (0, false),
            };
            // Entering the mode again drops a failed run that was neither revived nor restarted: stage 1, not signed up.
            run.InitNoFail();
            (expected["level"], expected["score"], expected["failed"], expected["signed"]) =
                (Text(run.level), Text(run.score), run.isFail.ToString(), run.isSign.ToString());
            expected["gold"] = Text(int.Parse(table["gold"]) + (isGold ? amount : 0));
            expected["points"] = Text(int.Parse(table["points"]) + (isGold ? 0 : amount));
        }
        foreach (var fact in Settled.Concat(mode == GameModel.BreakThrough ? ["level", "score", "failed", "signed"] : []))
        {
            if (found.GetValueOrDefault(fact) != expected[fact])
            {
                yield return $"{what}: {fact} settled to {expected[fact]}, the next start found {found.GetValueOrDefault(fact)}";
            }
        }
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Line(Dictionary<string, string> facts) => string.Join(' ', facts.Select(f => f.Key + "=" + f.Value));

    /// <summary>
    /// Starts the program on <paramref name="data"/> to play <paramref name="mode"/> until <paramref name="moment"/>,
    /// and kills it there; returns the facts of the table it reached and of the moment it stopped at.
    /// </summary>
    private static Run RunTo(string data, GameModel mode, AutoplayMoment moment)
    {
        Dictionary<string, string>? table = null;
        Dictionary<string, string>? stop = null;
        var (_, output) = DesktopSmokeTests.RunDesktop(data, RunLimit, (process, line) =>
        {
            if (line.StartsWith(TableLine, StringComparison.Ordinal))
            {
                table ??= Facts(line[TableLine.Length..]);
            }
            else if (line.StartsWith(StopLine, StringComparison.Ordinal))
            {
                stop = Facts(line[StopLine.Length..].Split(' ', 2)[1]);
                Assert.Equal(0, Kill(process.Id, SigKill));
            }
        }, "--autoplay", mode.ToString(), "--autoplay-stop-at", AutoplayMoments.NameOf(moment));
        Assert.True(table != null && stop != null, $"{mode}: the program did not reach {AutoplayMoments.NameOf(moment)}:\n{output}");
        return new Run(table, stop);
    }

    /// <summary>The facts of the table one start of the program reached, and of the moment it was killed at.</summary>
    private sealed record Run(Dictionary<string, string> Table, Dictionary<string, string> Stop);

    private static Dictionary<string, string> Facts(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

    /// <summary>
    /// A player who agreed to the terms and whose first start (which gives a new player the starting gold) is over,
    /// closed cleanly, and who owns <paramref name="gold"/> since.
    /// </summary>
    private static void PlayerWithGold(string data, int gold)
    {
        ConsentGiven.StoreIn(data);
        var shot = Path.Combine(data, "first-start.png");
        var (exitCode, output) = DesktopSmokeTests.RunDesktop(data, RunLimit, "--screenshot", shot, "--frames", "5", "--exit-after-screenshot");
        Assert.True(exitCode == 0, $"the first start exited with {exitCode}:\n{output}");
        var preferences = new PreferenceStore(new DataFolder(data).PreferencesFile);
        preferences.SetInt(DataCfg.PlayerGlod, gold);
        preferences.Save();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
