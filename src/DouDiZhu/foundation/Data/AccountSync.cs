using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The manual data sync the settings screens start, handed to the account client that installed itself in the game
/// context. Without one the sync answers at once that the server could not be reached, so a screen never waits for
/// an answer that does not come.
/// </summary>
public static class AccountSync
{
    public static IAccountSync? Service
    {
        get => GameContext.OnThisFlow?.Find<IAccountSync>();
        set => GameContext.Current.Set(value);
    }

    public static void StartActivateAutoLoginIEnumerator(Action<AccountState> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Service is { } service)
        {
            service.StartActivateAutoLoginIEnumerator(done);
            return;
        }
        done(AccountState.NoNet);
    }
}
