/*
 * Sends the phone login's comma-separated answer to the account object over the host's bridge,
 * steps one frame and reads the outcome from the static members of AccountsTools. Each test gets
 * its own game, booted to the lobby by the constructor and disposed afterwards.
 */
using DouDiZhu.Boot;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Accounts;

/// <summary>The one-key phone login's answer, as the native side sends it to the account object.</summary>
public sealed class AccountsActivateTests : IDisposable
{
    private readonly BootedGame game = new();

    public AccountsActivateTests() => game.BootToLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_phone_logins_open_id_and_user_name_stay_out_of_the_log()
    {
        var log = new List<string>();
        void Hear(string condition, string stackTrace, LogType type) => log.Add(condition);
        // Both switches are turned on so that lines do reach the log; a silent log would make the
        // search for the secrets meaningless, which the NotEmpty check below also guards against.
        Debuger.EnableLog = true;
        DataCfg.DebugSwitch = true;
        EngineLog.MessageReceived += Hear;
        try
        {
            game.Host.Bridge.SendMessage(GameBoot.AccountsObjectName, "SetPhoneLoginInfo", "open-secret,牌友小李");
            game.Headless.Step();
        }
        finally
        {
            // The event is static, so a handler left on it would go on hearing later tests.
            EngineLog.MessageReceived -= Hear;
        }

        Assert.Equal("open-secret", AccountsTools.phoneOpenID);
        Assert.NotEmpty(log);
        Assert.DoesNotContain(log, line => line.Contains("open-secret", StringComparison.Ordinal) || line.Contains("牌友小李", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("open-1,牌友", "open-1", "牌友")]
    [InlineData("open-2,name,extra", "open-2", "name")]
    [InlineData("no comma at all", AppSettings.DefaultPhoneOpenID, "tttttt")]
    [InlineData("", AppSettings.DefaultPhoneOpenID, "tttttt")]
    public void The_phone_logins_answer_sets_the_open_id_and_user_name_of_the_next_login(string answer, string openId, string name)
    {
        // The first two parts count: "open-2,name,extra" gives "open-2" and "name". An answer
        // without a comma, the empty one included, yields the default pair.
        game.Host.Bridge.SendMessage(GameBoot.AccountsObjectName, "SetPhoneLoginInfo", answer);
        game.Headless.Step();

        Assert.Equal((openId, name), (AccountsTools.phoneOpenID, AccountsTools.phonePeopleName));
    }
}
