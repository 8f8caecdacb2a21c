using DouDiZhu.Boot;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.TestSupport;

/// <summary>
/// A fresh in-memory data world: the game's modes, its own stores, a manual clock, a seeded random source and a
/// holder, installed in a new game context entered on the test's flow.
/// </summary>
public sealed class TestGame
{
    public static readonly DateTime Start = new(2024, 5, 14, 10, 30, 0);

    public static readonly string RepoRoot = FindRepoRoot();

    private static readonly Lazy<AppSettings> ShippedSettings = new(() =>
        AppSettings.Load(Path.Combine(RepoRoot, "assets", "config", AppSettings.FileName), null));

    public TestGame(int seed = 1)
    {
        var modes = ModeRegistrations.Install(new GameContext().Enter());
        Clock = new ManualWallClock(Start);
        Services = GameServices.InMemory(Settings, Clock, new SeededRandom(seed));
        Levels = new ResourceLoading();
        Levels.CreateUpdateStatus();
        Data = new GameData(Services, Levels, modes.Facts);
        GameServices.Install(Services);
        ResourceLoading.Install(Levels);
        GameData.Install(Data);
    }

    public static AppSettings Settings => ShippedSettings.Value;

    public ManualWallClock Clock { get; }

    public GameServices Services { get; }

    public ResourceLoading Levels { get; }

    public GameData Data { get; }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DouDiZhu.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("The repository root was not found above the test directory.");
    }
}
