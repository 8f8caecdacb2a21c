using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// SMS codes (written to the outbox log), bindings of a phone, an account name or a password, the checks of names,
/// phones and ids, and the profile. Codes are six digits, valid for five minutes and survive three wrong checks; a
/// checked code proves the phone for one password-less phone login, one phone binding or one password reset within
/// the next five minutes. Sends and wrong codes are limited (<see cref="AccountGuards"/>); a refusal for that says
/// when to ask again. A password change needs the current password.
/// </summary>
public static partial class AccountRoutes
{
    public static readonly TimeSpan SmsCodeLifetime = TimeSpan.FromMinutes(5);

    /// <summary>Wrong checks a code survives.</summary>
    public const int MaxSmsChecks = 3;

    /// <summary>The member of a password change that carries the current password; a reset has none.</summary>
    public const string CurrentPasswordMember = "oldpwd";

    /// <summary>What the code's row holds once the code was checked; no typed code has this form.</summary>
    private const string VerifiedPhone = "verified";

    private static void MapChecks(RouteGroupBuilder group)
    {
        Sealed(group.MapPost(AppPath + "check/sendsms", SendSms));
        Sealed(group.MapPost(AppPath + "check/checksms", CheckSms));
        Sealed(group.MapPost(AppPath + "userBind", (HttpContext context, ServerStores stores, TimeProvider clock) =>
            ForAccount(context, stores, (account, body) => Bind(stores.Accounts, account, body, clock))));
        Sealed(group.MapPost(AppPath + "checkBindInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, body) => Code(IsFree(stores.Accounts, account, body) ? Success : "1"))));
        Sealed(group.MapPost(AppPath + "checkPhoneInfo", (HttpContext context, ServerStores stores) =>
            Code(stores.Accounts.FindByLogin(BodyValues.Text(BodyOf(context), "account")) != null ? Success : "1")));
        Sealed(group.MapPost(AppPath + "checkKeyInfo", (HttpContext context, ServerStores stores) =>
            Code(BodyValues.Text(BodyOf(context), "userID") is { Length: > 0 } id && stores.Accounts.FindByUserId(id) != null ? Success : "1")));
        Sealed(group.MapPost(AppPath + "uploadUserInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, body) =>
            {
                stores.Accounts.SaveProfile(account.UserId, BodyValues.Text(body, "username"), BodyValues.Text(body, "head"),
                    BodyValues.Int(body, "gender") ?? 0);
                return Code(Success);
            })));
    }

    private static JsonObject BodyOf(HttpContext context) => CheckedBody.Of(context);

    private static IResult SendSms(HttpContext context, ServerStores stores, SmsOutbox outbox, AccountGuards guards, TimeProvider clock)
    {
        var phone = BodyValues.Text(BodyOf(context), "phone");
        if (!IsPhone(phone))
        {
            return Code("1");
        }
        if (guards.SmsSends.Take(phone, context.Connection.RemoteIpAddress?.ToString() ?? "") is { } wait)
        {
            return Results.Json(ProtocolReplies.AccountRetryLater("too many codes asked for", wait));
        }
        var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        stores.Accounts.SaveSmsCode(phone, code, clock.GetUtcNow() + SmsCodeLifetime);
        outbox.Send(phone, "验证码 " + code);
        return Code(Success);
    }

    private static IResult CheckSms(HttpContext context, ServerStores stores, AccountGuards guards, TimeProvider clock)
    {
        var body = BodyOf(context);
        var phone = BodyValues.Text(body, "phone");
        var typed = BodyValues.Text(body, "checkno");
        var accounts = stores.Accounts;
        if (guards.Codes.Wait(phone) is { } wait)
        {
            return Results.Json(ProtocolReplies.AccountRetryLater("too many wrong codes", wait));
        }
        if (typed.Length != 6 || !typed.All(char.IsAsciiDigit) || accounts.FindSmsCode(phone) is not { } sent
            || sent.Code == VerifiedPhone || sent.Expires < clock.GetUtcNow())
        {
            return Code("1");
        }
        if (guards.Codes.Check(phone, () => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(typed), Encoding.UTF8.GetBytes(sent.Code)))
            is not { } right)
        {
            return Results.Json(ProtocolReplies.AccountRetryLater("too many wrong codes", guards.Codes.Wait(phone) ?? TimeSpan.Zero));
        }
        if (!right)
        {
            // A few guesses, then the code is gone: six digits must not be tried through.
            if (accounts.CountFailedSmsCheck(phone) >= MaxSmsChecks)
            {
                accounts.DeleteSmsCode(phone);
            }
            return Code("1");
        }
        accounts.SaveSmsCode(phone, VerifiedPhone, clock.GetUtcNow() + SmsCodeLifetime);
        return Code(Success);
    }

    /// <summary>True once after the phone's code was checked (within its lifetime): a password-less phone login or a phone binding takes it.</summary>
    private static bool TakeVerifiedPhone(IAccountStore accounts, string phone, TimeProvider clock)
    {
        if (accounts.FindSmsCode(phone) is not { Code: VerifiedPhone } verified || verified.Expires < clock.GetUtcNow())
        {
            return false;
        }
        accounts.DeleteSmsCode(phone);
        return true;
    }

    /// <summary>Binding types: 1 bind a phone, 2 set the account name (with a password), 3 change the phone, 4 change the password.</summary>
    private static IResult Bind(IAccountStore accounts, Account account, JsonObject body, TimeProvider clock)
    {
        var phone = BodyValues.Text(body, "phone");
        var name = BodyValues.Text(body, "account");
        var password = BodyValues.Text(body, "pwd");
        Account? changed = BodyValues.Int(body, "bindtype") switch
        {
            1 or 3 when IsPhone(phone) && IsFreeFor(accounts, account, phone) && TakeVerifiedPhone(accounts, phone, clock) =>
                account with { Phone = phone },
            2 when IsAccountName(name) && IsFreeFor(accounts, account, name) => WithAccountName(account, name, password),
            4 when password.Length > 0 => WithNewPassword(accounts, account, body, password, clock),
            _ => null,
        };
        if (changed == null)
        {
            return Code("1");
        }
        // Only the login columns: a profile upload in flight must neither undo the change nor be undone by it.
        accounts.SaveLogins(changed);
        return Code(Success);
    }

    /// <summary>
    /// The account name, with the first password when one is given; an account that has a password keeps it, so the
    /// password given must be that one.
    /// </summary>
    private static Account? WithAccountName(Account account, string name, string password)
    {
        if (password.Length == 0)
        {
            return account with { AccountName = name };
        }
        if (account.PasswordHash.Length == 0)
        {
            return account with { AccountName = name, PasswordHash = PasswordHash.Create(password) };
        }
        return PasswordHash.Verify(password, account.PasswordHash) ? account with { AccountName = name } : null;
    }

    /// <summary>
    /// A change names the current password (<see cref="CurrentPasswordMember"/>), which must match when the account has
    /// one. A reset names none: it needs the phone's SMS code checked just before, and changes the account holding that
    /// phone, whoever is logged in.
    /// </summary>
    private static Account? WithNewPassword(IAccountStore accounts, Account caller, JsonObject body, string password, TimeProvider clock)
    {
        var fresh = PasswordHash.Create(password);
        if (body.ContainsKey(CurrentPasswordMember))
        {
            var current = BodyValues.Text(body, CurrentPasswordMember);
            return caller.PasswordHash.Length == 0 || PasswordHash.Verify(current, caller.PasswordHash) ? caller with { PasswordHash = fresh } : null;
        }
        var phone = BodyValues.Text(body, "phone");
        return IsPhone(phone) && accounts.FindByLogin(phone) is { } holder && holder.Phone == phone && TakeVerifiedPhone(accounts, phone, clock)
            ? holder with { PasswordHash = fresh }
            : null;
    }

    /// <summary>Check types: 1 an account name, 2 a phone number; "0" when no other account holds it.</summary>
    private static bool IsFree(IAccountStore accounts, Account account, JsonObject body) =>
        BodyValues.Int(body, "checktype") switch
        {
            1 => BodyValues.Text(body, "account") is var name && IsAccountName(name) && IsFreeFor(accounts, account, name),
            2 => BodyValues.Text(body, "phone") is var phone && IsPhone(phone) && IsFreeFor(accounts, account, phone),
            _ => false,
        };

    private static bool IsFreeFor(IAccountStore accounts, Account account, string login) =>
        accounts.FindByLogin(login) is not { } holder || holder.UserId == account.UserId;

    private static bool IsPhone(string text) => text.Length is >= 6 and <= 15 && text.All(char.IsAsciiDigit);

    /// <summary>Account names are 3 to 32 ASCII letters, digits or underscores, with a letter first, so none reads as a phone.</summary>
    private static bool IsAccountName(string text) =>
        text.Length is >= 3 and <= 32 && char.IsAsciiLetter(text[0]) && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
