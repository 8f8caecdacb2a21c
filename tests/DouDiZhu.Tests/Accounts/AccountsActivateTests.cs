using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.Boot;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Accounts;

/// <summary>The one-key phone login's answer, as the native side sends it to the account object.</summary>
public sealed class AccountsActivateTests : IDisposable
{
    private readonly BootedGame game = new();

    public AccountsActivateTests() => game.BootToLobby();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("open-1,牌友", "open-1", "牌友")]
    [InlineData("open-2,name,extra", "open-2", "name")]
    [InlineData("no comma at all", AppSettings.DefaultPhoneOpenID, "tttttt")]
    [InlineData("", AppSettings.DefaultPhoneOpenID, "tttttt")]
    public void The_phone_logins_answer_sets_the_open_id_and_user_name_of_the_next_login(string answer, string openId, string name)
    {
        game.Host.Bridge.SendMessage(GameBoot.AccountsObjectName, "SetPhoneLoginInfo", answer);
        game.Headless.Step();

        Assert.Equal((openId, name), (AccountsTools.phoneOpenID, AccountsTools.phonePeopleName));
    }
}
