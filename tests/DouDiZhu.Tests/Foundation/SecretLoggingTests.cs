/*
 * Checks that passwords, keys and puzzle answers stay out of the log while logging is on. Each
 * test captures the log, drives the code that handles the secrets, and then searches both the
 * message and the stack trace of the captured lines. Each also requires the log to be non-empty,
 * since a silent log would pass without proving anything.
 */
using System.Text;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Puzzle.Service;
using DouDiZhu.Tests.Puzzle;

namespace DouDiZhu.Tests.Foundation;

public class SecretLoggingTests
{
    [Fact]
    public void No_secret_reaches_the_log_through_a_full_data_round_trip()
    {
        using var log = new LogCapture();
        var game = new TestGame();
        Debuger.EnableLog = true;
        var player = game.Data.playerInfoData;
        const string password = "Pa55-word-never-logged";
        const string account = "{\"userId\":\"9\",\"password\":\"" + password + "\"}";

        player.PassWorld = password;
        _ = player.PassWorld;
        HostActivityStore.SaveiOSData(account);
        _ = HostActivityStore.GetiOSData();
        player.PlayerIntegral = 1234;
        _ = player.PlayerIntegral;
        // This text was not written by the property's setter, so the read that follows covers
        // stored data that is not in the expected form.
        game.Services.Preferences.SetString("PlayerIntegralM", "garbage");
        _ = player.PlayerIntegral;
        game.Data.gameTableData.RefreshSaveNoShuffleOriginalValue();
        HostActivityStore.SaveValue("Phone_Version", "1.0");

        var lines = log.Messages.Select(m => m.Condition + "\n" + m.StackTrace).ToList();
        Assert.NotEmpty(lines);
        // The stored forms of the account and the password count as secrets too, and are read here
        // after the steps above have run. An empty text is contained in every line, so a secret
        // that was never stored makes the test fail instead of passing unnoticed.
        var secrets = new[]
        {
            password,
            Encoding.ASCII.GetString(game.Services.Settings.AccountCipherKey),
            Encoding.ASCII.GetString(game.Services.Settings.AssetBundleKey),
            game.Services.HostStore.GetString("AccountData"),
            game.Services.Preferences.GetString("PlayerPwd"),
        };
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_puzzle_levels_answer_lines_and_the_puzzle_keys_never_reach_the_log()
    {
        using var log = new LogCapture();
        using var world = new MessClientWorld();
        Debuger.EnableLog = true;
        const string answer = "[[[3,3],[],[14]]]";
        world.Server.Replies[MessManager.StageConfigPath] = (200, MessClientWorld.StageReply("[3,3,14]", "[16,5]", answer));
        world.Client.GetMessSendPoker(0, 0, world.Record("ok"), world.Record("fail"));
        // The reply has to be handled before the hint is asked for and the log is searched. The
        // "ok" outcome below shows that the level was really loaded, so the answer did pass
        // through the client.
        Assert.True(world.AwaitOutcome());
        world.Client.IsPlayerHint([], out _, out _);

        Assert.Equal(["ok"], world.Outcomes);
        Assert.NotEmpty(log.Messages);
        // The second text is the inside of the answer without its outer brackets, which catches a
        // log line that prints a single solution and not the whole list.
        foreach (var secret in new[] { answer, "[3,3],[],[14]", FakePuzzleServer.SigningText, FakePuzzleServer.AnswerKey, FakePuzzleServer.AnswerIV })
        {
            Assert.DoesNotContain(log.Messages, line => (line.Condition + line.StackTrace).Contains(secret, StringComparison.Ordinal));
        }
    }
}
