/*
 * Runs two booted games at the same time on separate tasks and checks that the current data, host,
 * match services, settings and error count seen by each are its own.
 */
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Foundation.Core;

public class GameContextTests
{
    /// <summary>
    /// Limits the wait at the barrier, so a game that fails to boot makes the other's assertion
    /// fail instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Two_games_running_side_by_side_each_see_only_their_own_parts_and_errors()
    {
        using var bothLive = new Barrier(2);

        var seen = await Task.WhenAll(Task.Run(() => Play(1, 5f)), Task.Run(() => Play(2, 7f)));

        Assert.Equal(new Seen(true, true, 5f, 1), seen[0]);
        Assert.Equal(new Seen(true, true, 7f, 1), seen[1]);

        Seen Play(int seed, float aiInterval)
        {
            using var game = new BootedGame(seed);
            game.BootToLobby();
            DataCfg.AiInterval = aiInterval;
            // Both games are booted and have set their intervals before either goes on, so a
            // shared value would already be overwritten.
            Assert.True(bothLive.SignalAndWait(Patience));
            // Each game logs one error while the other is running: a crash handler hears only its own game's.
            EngineLog.Error("an error of game " + seed);
            // Neither game reads its results until both have logged; a handler that heard both
            // errors would count 2 instead of 1.
            Assert.True(bothLive.SignalAndWait(Patience));
            return new Seen(
                ReferenceEquals(GameData.Instance, game.Data) && ReferenceEquals(AppHost.Current, game.Host),
                ReferenceEquals(MatchServices.Current.gameData, game.Data),
                DataCfg.AiInterval,
                ExceptionHandler.Instance!.num);
        }
    }

    private sealed record Seen(bool OwnHostAndData, bool OwnMatchServices, float AiInterval, int ErrorsHandled);
}
