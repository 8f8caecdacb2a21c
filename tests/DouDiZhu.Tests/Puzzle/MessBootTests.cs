/*
 * Boots the whole client against a loopback puzzle server and checks the prefetch of the first
 * puzzle level: when it starts, what it sends and in which order, and what MessManager keeps from
 * the replies.
 */
using DouDiZhu.Puzzle.Service;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Puzzle;

public sealed class MessBootTests
{
    [Fact]
    public void Two_seconds_after_start_the_booted_client_prefetches_the_first_level_signed_with_the_shipped_text()
    {
        using var server = new FakePuzzleServer();
        server.Replies[MessManager.LevelSwtichPath] = (200, """{"data":{"stageCounts":{"1":30,"2":20,"3":10}}}""");
        server.Replies[MessManager.AwardPath] = (200, """{"data":{"rewards":[{"type":2,"count":1}]}}""");
        // The client adds the "/puzzle" part itself, so it is cut from the base address here.
        using var game = new BootedGame(serverAddress: server.BaseAddress[..^"/puzzle".Length]);

        game.Headless.Advance(1.9f);
        Assert.Empty(server.Requests);
        game.Headless.Advance(0.2f);
        // The requests travel over real sockets on another thread, so the game is stepped until
        // all three have arrived.
        Assert.True(game.Headless.StepUntil(() => server.Requests.Count == 3, MessClientWorld.Patience));

        const string firstLevel = """{"difficultyId":1,"stageId":1,"isApp":true}""";
        // The token is the MD5 of the body followed directly by the signing text; the request
        // without a body carries none.
        Assert.Equal(
            [
                (MessManager.LevelSwtichPath, "", null),
                (MessManager.AwardPath, firstLevel, MessTools.GetMD5String(firstLevel + TestGame.Settings.PuzzleSigningText)),
                (MessManager.StageConfigPath, firstLevel, MessTools.GetMD5String(firstLevel + TestGame.Settings.PuzzleSigningText)),
            ],
            server.Requests.Select(r => (r.Path, r.Body, r.Token)));
        var client = game.Host.FindActiveByName("MessManager")!.GetComponent<MessManager>()!;
        Assert.Equal([30, 20, 10], client.LevelSwtich);
        Assert.Equal(1, client.firstMessInfo.awardHintNum);
        // No reply was set for the stage configuration, so it gets a 404 and the prefetch stays
        // unfinished.
        Assert.False(client.isFirstMessFinish);
    }
}
