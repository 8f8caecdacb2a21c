using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>The account a request of the account group speaks for: the one holding the session token of its "token" header.</summary>
public static class AccountCaller
{
    public const string TokenHeader = "token";

    public static Account? Of(HttpContext context, ServerStores stores)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(stores);
        var token = context.Request.Headers[TokenHeader].ToString();
        return token.Length == 0 ? null : stores.Accounts.FindByToken(token);
    }
}
