namespace DouDiZhu.Foundation.Data;

/// <summary>How an account activation or a manual data sync ended.</summary>
public enum AccountState
{
    NoNet = 0,
    NetTimeOut = 1,
    LoginFail = 2,
    Successful = 3,

    /// <summary>The server answered, but with a reply that cannot be read: neither the network nor the account is at fault.</summary>
    ReplyUnreadable = 4,
}
