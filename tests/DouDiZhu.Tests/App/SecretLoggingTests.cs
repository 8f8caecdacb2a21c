/*
 * Sends a password, account data and a points value through saving and loading with logging
 * switched on, then searches the logged lines for the password, the keys and the stored forms. The
 * listener, the log switch and the installed services are shared by the process, so the class
 * joins the collection that runs alone.
 */
using System.Text;
using DouDiZhu.App;
using DouDiZhu.App.Data;
using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Tests.App;

[Collection(ProcessStateCollection.Name)]
public class SecretLoggingTests
{
    [Fact]
    public void No_secret_reaches_the_log_through_a_full_data_round_trip()
    {
        var lines = new List<string>();
        // The stack text is kept with the message, so a secret in either one is found.
        void Listen(string condition, string stack, LogType type) => lines.Add(condition + "\n" + stack);
        EngineLog.MessageReceived += Listen;
        Debuger.EnableLog = true;
        try
        {
            var game = new TestGame();
            // HostActivityStore is used through static calls, and its AccountData is read back
            // from this game's HostStore below, so the services must be installed first.
            GameServices.Install(game.Services);
            var player = game.Data.playerInfoData;
            const string password = "Pa55-word-never-logged";
            const string account = "{\"userId\":\"9\",\"password\":\"" + password + "\"}";

            player.PassWorld = password;
            _ = player.PassWorld;
            HostActivityStore.SaveiOSData(account);
            _ = HostActivityStore.GetiOSData();
            player.PlayerIntegral = 1234;
            _ = player.PlayerIntegral;
            // The next read meets text that the game did not write, so whatever is logged on that
            // path is searched too.
            game.Services.Preferences.SetString("PlayerIntegralM", "garbage");
            _ = player.PlayerIntegral;
            game.Data.gameTableData.RefreshSaveNoShuffleOriginalValue();
            HostActivityStore.SaveValue("Phone_Version", "1.0");

            // With nothing logged, the search below would pass without having checked anything.
            Assert.NotEmpty(lines);
            // The stored values are fetched only now, because the steps above are what write them.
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
        finally
        {
            Debuger.EnableLog = false;
            EngineLog.MessageReceived -= Listen;
        }
    }
}
