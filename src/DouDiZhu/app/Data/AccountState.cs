namespace DouDiZhu.App.Data;

/// <summary>How an account activation or a manual data sync ended.</summary>
public enum AccountState
{
    NoNet = 0,
    NetTimeOut = 1,
    LoginFail = 2,
    Successful = 3,
}
