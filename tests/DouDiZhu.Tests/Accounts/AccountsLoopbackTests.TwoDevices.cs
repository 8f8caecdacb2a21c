/*
 * Plays two account scenarios from start to end: one account moved between two data folders, and a
 * phone proved by SMS codes. The tests boot games through Boot and Activate and share the servers,
 * clock, folder and log that are set up for each test. Client calls report through callbacks, so
 * Answer turns each one into a plain bool by running frames until the callback comes. In the first
 * scenario the order matters: the first game must have uploaded before it closes, because the
 * second can restore only what the server's copy holds.
 */
using System.Text.RegularExpressions;
using DouDiZhu.Accounts;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Accounts;

/// <summary>One account on two installs, the SMS codes of the outbox, and what the log and the files never hold.</summary>
public sealed partial class AccountsLoopbackTests
{
    private const string Password = "pa55-Word!";

    [Fact]
    public void Progress_saved_from_one_data_folder_is_restored_into_a_second_and_no_secret_reaches_the_log()
    {
        // Gathers the token after each login, so that the search at the end covers replaced tokens
        // as well as the last one.
        var tokens = new List<string>();
        string id;
        using (var first = Boot("first"))
        {
            Activate(first);
            id = first.Data.playerInfoData.UserID;
            Assert.True(Answer(first, cb => Client.ChangedUserBindAccount("", "lucky_7", Password, cb)));
            // As the account panel does once the password is set.
            first.Data.playerInfoData.PassWorld = Password;
            AccountsTools.SaveUseriOSInfo();
            first.Data.playerInfoData.PlayerWinNum = 9;
            first.Data.playerInfoData.PlayerGold = 4321;
            // The upload runs in the background, so the game stays open until the server's copy
            // shows the new gold.
            WaitFor(first, () => Accounts.LoadCloudCopy(id)["PlayerGold"] == "4321");
            tokens.Add(AccountsTools.Token);
        }

        // Disposed by hand further down and not by a using, because the same folder is booted
        // again within this test.
        var second = Boot("second");
        Activate(second);
        Assert.NotEqual(id, second.Data.playerInfoData.UserID);
        tokens.Add(AccountsTools.Token);
        Assert.False(Answer(second, cb => Client.StartLoginByAccount("lucky_7", "wrong", cb)));
        // A refused login must leave the token of this install's own account in place.
        Assert.Equal(tokens[^1], AccountsTools.Token);
        Assert.True(Answer(second, cb => Client.StartLoginByAccount("lucky_7", Password, cb)));
        tokens.Add(AccountsTools.Token);
        Cloud.StartDownloadUserInfo();
        WaitFor(second, () => Alert == AccountAlerts.SyncedRestart);

        Assert.Equal(id, second.Data.playerInfoData.UserID);
        Assert.Equal(9, second.Data.playerInfoData.PlayerWinNum);
        Assert.Equal(4321, second.Data.playerInfoData.PlayerGold);
        Assert.Equal(Password, second.Data.playerInfoData.PassWorld);
        second.Headless.Click(AlertButton);
        second.Headless.Step(3);
        second.Dispose();

        // Booting the same folder again shows that the restored id and gold were written to disk
        // and not only held in memory.
        using var again = Boot("second");
        Activate(again);
        Assert.Equal(AccountState.Successful, Activation.mAccountState);
        Assert.Equal(id, again.Data.playerInfoData.UserID);
        Assert.Equal(4321, again.Data.playerInfoData.PlayerGold);
        tokens.Add(AccountsTools.Token);
        string[] secrets = [Password, .. tokens, System.Text.Encoding.ASCII.GetString(TestGame.Settings.AccountCipherKey)];
        again.FinishStoreWrites();
        // The query is lazy: the files are listed and read anew for each secret, so the pending
        // writes must be finished first. Database files are left out of the search.
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(static file => !file.EndsWith(".db", StringComparison.Ordinal) && !file.Contains("servers.db", StringComparison.Ordinal))
            .Select(File.ReadAllText);
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(log, line => line.Contains(secret, StringComparison.Ordinal));
            Assert.DoesNotContain(files, text => text.Contains(secret, StringComparison.Ordinal));
        }
        // An empty log would pass the checks above, so this proves that the client's lines were
        // heard.
        Assert.Contains(log, line => line.StartsWith("下载数据", StringComparison.Ordinal));
    }

    [Fact]
    public void An_sms_code_written_to_the_outbox_checks_once_and_proves_the_phone_for_one_binding_or_login()
    {
        using var game = Boot("sms");
        Activate(game);
        const string phone = "13800000000";
        var id = game.Data.playerInfoData.UserID;

        var code = SendCode(game, phone);
        // A wrong guess does not use the code up: the right one still passes next, but only once.
        Assert.False(Answer(game, cb => Client.StartChecksMS(phone, Wrong(code), cb)));
        Assert.True(Answer(game, cb => Client.StartChecksMS(phone, code, cb)));
        Assert.False(Answer(game, cb => Client.StartChecksMS(phone, code, cb)));
        Assert.True(Answer(game, cb => Client.StartUserBindPhone(phone, "", "", cb)));
        // The binding has spent the proof of the phone, so a login by the same phone needs a newly
        // checked code.
        Assert.False(Answer(game, cb => Client.StartLoginOneKey(phone, cb)));
        Assert.True(Answer(game, cb => Client.StartCheckUserAndAccount(phone, cb)));
        Assert.False(Answer(game, cb => Client.StartInspectionPhoneNum("12", cb)));

        code = SendCode(game, phone);
        Assert.True(Answer(game, cb => Client.StartChecksMS(phone, code, cb)));
        Assert.True(Answer(game, cb => Client.StartLoginOneKey(phone, cb)));
        Assert.Equal(id, game.Data.playerInfoData.UserID);

        code = SendCode(game, phone);
        // After MaxSmsChecks wrong guesses even the right code is refused.
        for (var guess = 0; guess < AccountRoutes.MaxSmsChecks; guess++)
        {
            Assert.False(Answer(game, cb => Client.StartChecksMS(phone, Wrong(code), cb)));
        }
        Assert.False(Answer(game, cb => Client.StartChecksMS(phone, code, cb)));
    }

    /// <summary>Sends a code to <paramref name="phone"/> and moves the servers' clock past the wait before the next one.</summary>
    private string SendCode(BootedGame game, string phone)
    {
        Assert.True(Answer(game, cb => Client.StartSendMS(phone, cb)));
        clock.Advance(TimeSpan.FromMinutes(1));
        return OutboxCode(phone);
    }

    /// <summary>
    /// Gives a code sure to differ from the real one: "123456" yields "000000", and "000000" yields
    /// "000001".
    /// </summary>
    private static string Wrong(string code) => code == "000000" ? "000001" : "000000";

    private static string? Alert => DouDiZhu.Native.ProtogenesisSDK.Instance!.LastMessage?.Title;

    private static bool Answer(BootedGame game, Action<Action<bool>> operation)
    {
        // Null means no answer yet, which keeps a false answer apart from a missing one. A
        // callback that never comes fails the test through WaitFor's time limit.
        bool? answer = null;
        operation(ok => answer = ok);
        WaitFor(game, () => answer != null);
        return answer!.Value;
    }
}
