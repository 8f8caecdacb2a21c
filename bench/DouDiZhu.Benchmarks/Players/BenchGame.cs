using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>
/// A game booted through GameBoot on the headless host and left in the lobby, as a match finds it: its data holder
/// on the preference store, its match services and its random source. The seats under test are made in it.
/// </summary>
internal static class BenchGame
{
    private static HeadlessHost? headless;

    /// <summary>Boots the game on the calling flow, once per process.</summary>
    public static void EnsureBooted()
    {
        if (headless != null)
        {
            return;
        }
        headless = new HeadlessHost(seed: 1);
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        GameBoot.Start(headless.Host, new BootOptions
        {
            Settings = AppSettings.Load(shipped, Path.Combine(Path.GetTempPath(), "no-user-settings.json")),
            AnswerNetworkCheck = true,
        });
        ReturningPlayer.Join(headless.Host);
        headless.Advance(8f);
    }

    /// <summary>
    /// The player's data the seats read their profile from: with <paramref name="strong"/> a streak of 13 that began
    /// at 10, which turns the stronger play and the partner rule on, else no streak.
    /// </summary>
    public static void UseProfile(bool strong)
    {
        var player = GameData.Instance.playerInfoData;
        player.PlayerRowWinNum = strong ? 13 : 0;
        GameData.Instance.gameTableData.SavePokerLastGame(PlayerInfoData.StartAiRowWinKey, strong ? "10" : "");
    }
}
