using BenchmarkDotNet.Attributes;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Benchmarks.Match;

/// <summary>
/// The write a match makes after each play, as much of it as the frame waits for: the game booted on a data folder
/// and a Classics match played on the table until a few tricks are on the record, then its snapshot built and the
/// preference file written (temporary file flushed to disk, renamed over the old one). Each write follows a change
/// of the match, as a play's does, and the one before it has ended, as plays are seconds apart.
/// Goal: well under a 16.7 ms frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class SnapshotWriteBenchmark
{
    private const string Table = "Canvas/UIGame 1";

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"doudizhu-bench-{Guid.NewGuid():N}");
    private HeadlessHost headless = null!;
    private GameData data = null!;
    private GameInfo match = null!;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(seed: 2);
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var boot = GameBoot.Start(headless.Host, new BootOptions
        {
            Settings = AppSettings.Load(shipped, Path.Combine(Path.GetTempPath(), "no-user-settings.json")),
            AnswerNetworkCheck = true,
            DataFolder = folder,
        });
        ReturningPlayer.Join(headless.Host);
        headless.Advance(8f);
        headless.Click("Canvas/UILobby/Right/Btn_Root/btn_Classics");
        headless.Advance(UIBase.ButtonFeedbackTime + 0.05f);
        headless.Click(Table + "/Center/btn_Start");
        data = boot.Data;
        var record = data.GetCurrentGameModelSchedule(GameModel.Classics);
        for (var frame = 0; record.gameSessionState != GameSessionState.Playing || ((GameInfo)record.gameInfo!).gameTable.detailGameInfo.play.Split(';').Length < 8; frame++)
        {
            if (frame > 60 * 600)
            {
                throw new InvalidOperationException("The match never got a few tricks into play.");
            }
            MatchFrameWorstCase.Act(headless);
            headless.Step();
        }
        match = (GameInfo)record.gameInfo!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        headless.Host.Quit();
        headless.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup]
    public void LastWriteEnded() => headless.Host.Preferences.EndWrite();

    [Benchmark]
    public void WriteAfterPlay()
    {
        // A change of the match, so the snapshot text differs from the stored one as after a play.
        match.gameTable.landlordOutCardNum ^= 1;
        data.WriteMatch(GameModel.Classics);
    }
}
