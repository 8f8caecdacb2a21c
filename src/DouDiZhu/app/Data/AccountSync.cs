namespace DouDiZhu.App.Data;

/// <summary>
/// The manual data sync the settings screens start. This build has no account-server client yet, so the sync answers
/// at once that the server could not be reached; the screens never wait for an answer that does not come.
/// </summary>
public static class AccountSync
{
    public static void StartActivateAutoLoginIEnumerator(Action<AccountState> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(AccountState.NoNet);
    }
}
