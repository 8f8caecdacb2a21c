namespace DouDiZhu.Servers.Accounts;

/// <summary>The account service's limits on guessing, one set per host: SMS sends, password logins, SMS code checks.</summary>
public sealed class AccountGuards(TimeProvider clock)
{
    public SmsSendLimits SmsSends { get; } = new(clock);

    /// <summary>Keyed by the account's user id.</summary>
    public FailureLockout Passwords { get; } = new(clock);

    /// <summary>Keyed by the phone number.</summary>
    public FailureLockout Codes { get; } = new(clock);
}
