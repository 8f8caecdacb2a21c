/*
 * Plays one puzzle level from start to finish with the game's own client against the running
 * server, to show that signing, deciphering, hints and replies fit together. The test fetches the
 * level, then alternates the client's hint for the player with the service's reply for the
 * computer until the player's hand is empty. It keeps its own account of both hands and of the
 * moves so far, because the next hint is asked for from that list of moves. Client wires the
 * component to the fixture's server, and Await turns its callbacks into a result by stepping the
 * game.
 */
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Service;
using DouDiZhu.Servers.Tests.Hosting;

namespace DouDiZhu.Servers.Tests.Puzzle;

/// <summary>The game's puzzle client against the running stand-in, signed and deciphered with the shipped settings.</summary>
public sealed class PuzzleClientTests(HostFixture fixture) : IClassFixture<HostFixture>, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_client_walks_level_one_by_its_hints_and_the_services_replies_until_the_users_hand_is_empty()
    {
        var client = Client();
        Assert.True(Await(done => client.GetMessSendPoker(0, 0, () => done(true), () => done(false))));
        // Copies, because the loop removes cards from them as they are played.
        var hand = new List<int>(client.PlayerHandPokerList);
        var aiHand = new List<int>(client.AiHandPokerList);
        var moves = new List<List<int>>();

        while (hand.Count > 0)
        {
            client.IsPlayerHint(moves, out var canHint, out var hint);
            Assert.True(canHint, $"no answer line after {moves.Count} moves");
            // Picks the cards of the hint out of the hand still held. Null means the hint does not
            // fit that hand, so the client and the test have drifted apart.
            var play = MessReplyCheck.MatchToHand(hint, hand);
            Assert.NotNull(play);
            play.ForEach(card => hand.Remove(card));
            moves.Add(play);
            // Leaves before asking for a reply: once the player is out of cards the computer has
            // no turn.
            if (hand.Count == 0)
            {
                break;
            }
            client.SetPlayerOutCardList(play);
            Assert.True(Await(done => client.GetAiOutCardPokerPlan(() => done(true), () => done(false), () => done(false))));
            var reply = MessReplyCheck.MatchToHand(client.NextAiCardList, aiHand);
            Assert.NotNull(reply);
            reply.ForEach(card => aiHand.Remove(card));
            // An empty computer hand here would mean that the hints had led the player to lose.
            Assert.NotEmpty(aiHand);
            moves.Add(reply);
        }

        Assert.NotEmpty(aiHand);
    }

    private MessManager Client()
    {
        var obj = new SceneObject("MessManager");
        game.Host.PersistentScene.Add(obj);
        var client = obj.AddComponent<MessManager>();
        var settings = AppSettings.Load(HostFixture.ShippedSettings, null);
        client.Configure(
            new MessServiceSettings(fixture.Servers.Address.TrimEnd('/') + "/puzzle", settings.PuzzleSigningText, settings.PuzzleAnswerKey, settings.PuzzleAnswerIV),
            new MessData(GameServices.InMemory(settings, new ManualWallClock(DateTime.UnixEpoch), new SeededRandom(1))),
            static () => true);
        return client;
    }

    /// <summary>
    /// The outcome stays null until the client calls back, which separates "not finished" from a
    /// reported failure. Stepping is what lets the request complete, so blocking on it instead
    /// would never end.
    /// </summary>
    private bool Await(Action<Action<bool>> start)
    {
        bool? outcome = null;
        start(ok => outcome = ok);
        Assert.True(game.StepUntil(() => outcome != null, Patience), "the request never ended");
        return outcome!.Value;
    }
}
