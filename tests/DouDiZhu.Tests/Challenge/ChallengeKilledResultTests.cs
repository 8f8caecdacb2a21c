using DouDiZhu.Challenge;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Challenge;

/// <summary>
/// A challenge game whose process is killed outright between the game's end and its result screen: the next start
/// finds the settled stage score (a failing loss included) and no saved game to play again.
/// </summary>
public sealed class ChallengeKilledResultTests : IDisposable
{
    private readonly KilledFolder folders = new();

    [Fact]
    public void A_failing_loss_killed_before_its_result_screen_is_stored_as_failed_and_not_played_again()
    {
        string settled;
        using (var first = new BootedGame(5, dataFolder: folders.Folder))
        {
            var table = new ChallengeTable(first);
            table.Enter();
            table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
            table.Run.score = BreakThrough.FailScore + 1;
            for (var frame = 0; table.Schedule.gameSessionState != GameSessionState.Over; frame++)
            {
                Assert.True(frame < 60 * 300, "the challenge game did not end");
                table.Step();
            }
            Assert.False(table.IsShown(ChallengeTable.Result), "the result screen opened in the frame the game ended");
            settled = first.Data.breakThroughData.BTData;
            folders.Kill(first.Host);
        }
        // Seed 5 loses its first game, which from a score of 3 fails the run.
        Assert.True(settled.Contains("\"IsFail\":true", StringComparison.Ordinal), "the game's end stored no failed run: " + settled);

        using var next = new BootedGame(6, dataFolder: folders.NextStart);
        Assert.Equal(settled, next.Data.breakThroughData.BTData);
        Assert.False(next.Data.recoverData.HasSnapshot(GameModel.BreakThrough), "the ended game is still saved and would be played again");
    }

    public void Dispose() => folders.Dispose();
}
