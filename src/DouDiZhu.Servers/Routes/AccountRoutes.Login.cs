using System.Security.Cryptography;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The login, which also makes accounts. An account with a password takes only that password; a password-less
/// account (the one a device got at its first start, or a phone account) belongs to the device that last logged into
/// it, so knowing its id is not enough; a phone login without a password needs the phone's SMS code checked first. A device that names no known account gets its own again, or a new one.
/// Five wrong passwords in a row close an account's password logins for a while (<see cref="FailureLockout"/>).
/// </summary>
public static partial class AccountRoutes
{
    private static IResult Login(HttpContext context, ServerStores stores, ServerSettings settings, AccountGuards guards, TimeProvider clock)
    {
        var body = CheckedBody.Of(context);
        var accounts = stores.Accounts;
        var name = BodyValues.Text(body, "userID");
        var phone = BodyValues.Text(body, "phone");
        var password = BodyValues.Text(body, "pwd");
        var device = BodyValues.Text(body, "devicesymbol");
        Account? account = null;
        // The account a login makes, written with its first session.
        NewAccount? fresh = null;
        if (phone.Length > 0)
        {
            account = accounts.FindByLogin(phone);
            var opened = password.Length > 0 && account != null ? PasswordOpens(guards, account, password) : false;
            if (opened == null)
            {
                return SealedLockout(settings, guards, account!);
            }
            // Without a password the phone must have been proven by a checked SMS code just before.
            if (password.Length > 0 ? opened != true : !IsPhone(phone) || !TakeVerifiedPhone(accounts, phone, clock))
            {
                return SealedCode(settings, ProtocolReplies.AccountRefused);
            }
            fresh = account == null ? new NewAccount(phone, null) : null;
        }
        else if (name.Length > 0)
        {
            if ((accounts.FindByUserId(name) ?? accounts.FindByLogin(name)) is { } known)
            {
                var opened = known.PasswordHash.Length > 0
                    ? PasswordOpens(guards, known, password)
                    : device.Length > 0 && accounts.FindByDevice(device)?.UserId == known.UserId;
                if (opened == null)
                {
                    return SealedLockout(settings, guards, known);
                }
                account = opened == true ? known : null;
            }
            else if (password.Length == 0 && IsUserId(name))
            {
                // A device's own id the server no longer knows stands again, so the device keeps its progress.
                fresh = new NewAccount("", name);
            }
            if (account == null && fresh == null)
            {
                return SealedCode(settings, ProtocolReplies.AccountRefused);
            }
        }
        else
        {
            account = accounts.FindByDevice(device);
            fresh = account == null ? new NewAccount("", null) : null;
        }
        var token = SessionTokens.Create();
        // A password-less account belongs to the device that logs into it.
        var owner = device.Length > 0 ? device : null;
        if (fresh != null)
        {
            account = Create(accounts, fresh, token, owner);
        }
        else
        {
            // The token and device alone: a password or profile written meanwhile by another request stays.
            accounts.SetToken(account!.UserId, token, account.PasswordHash.Length == 0 ? owner : null);
        }
        var reply = new JsonObject
        {
            ["code"] = Success,
            ["token"] = token,
            ["userID"] = account.UserId,
            ["isreporter"] = UsageReports,
            ["isuploadgameinfo"] = MatchRecordMask,
            // An account without a profile yet still answers an object: the device then turns match records on and,
            // finding no id in it, keeps its own profile.
            ["userdetailinfo"] = Details(account) ?? new JsonObject(),
        };
        return Results.Text(AccountEnvelope.Seal(reply.ToJsonString(), settings.AccountCipherKey), "text/plain");
    }

    /// <summary>
    /// Whether the password is the account's, counted towards the lock of its password logins; null while they are
    /// closed after too many wrong ones.
    /// </summary>
    private static bool? PasswordOpens(AccountGuards guards, Account account, string password) =>
        guards.Passwords.Check(account.UserId, () => PasswordHash.Verify(password, account.PasswordHash));

    /// <summary>The profile a login hands back; none while the account has no name, phone or nickname.</summary>
    private static JsonObject? Details(Account account) =>
        account.Nickname.Length == 0 && account.AccountName.Length == 0 && account.Phone.Length == 0
            ? null
            : new JsonObject
            {
                ["userID"] = account.UserId,
                ["username"] = account.Nickname,
                ["head"] = account.HeadUrl,
                ["gender"] = account.Gender,
                ["account"] = account.AccountName.Length == 0 ? null : account.AccountName,
                ["phone"] = account.Phone.Length == 0 ? null : account.Phone,
            };

    /// <summary>
    /// The new account with its first session and device, in one write: under the id asked for while it is free, else
    /// under a fresh eight-digit id.
    /// </summary>
    private static Account Create(IAccountStore accounts, NewAccount fresh, string token, string? device)
    {
        var id = fresh.UserId;
        while (true)
        {
            id ??= RandomNumberGenerator.GetInt32(10_000_000, 100_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var account = new Account(id, "", fresh.Phone, "", SecretDigest.Of(token), "", "", 0);
            if (accounts.Add(account, device))
            {
                return account;
            }
            id = null;
        }
    }

    /// <param name="UserId">The id the device asked to keep; null for a fresh one.</param>
    private sealed record NewAccount(string Phone, string? UserId);

    private static bool IsUserId(string text) => text.Length == 8 && text.All(char.IsAsciiDigit) && text[0] != '0';

    private static IResult SealedCode(ServerSettings settings, string code) => SealedReply(settings, new JsonObject { ["code"] = code });

    /// <summary>The refusal of a password login while the account is closed after too many wrong passwords.</summary>
    private static IResult SealedLockout(ServerSettings settings, AccountGuards guards, Account account) =>
        SealedReply(settings, ProtocolReplies.AccountRetryLater("too many wrong passwords", guards.Passwords.Wait(account.UserId) ?? TimeSpan.Zero));

    private static IResult SealedReply(ServerSettings settings, JsonObject reply) =>
        Results.Text(AccountEnvelope.Seal(reply.ToJsonString(), settings.AccountCipherKey), "text/plain");
}
