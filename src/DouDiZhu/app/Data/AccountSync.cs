using DouDiZhu.App.Core;

namespace DouDiZhu.App.Data;

/// <summary>
/// The cloud save as the settings screens and the puzzle mode reach it: handed to the account client that installed
/// itself in the game context. Without one the sync answers at once that the server could not be reached, so a screen
/// never waits for an answer that does not come, and the uploads are skipped.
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

    public static void StartUploadMessGameInfo(MessLevelInfo info) => Service?.StartUploadMessGameInfo(info);

    public static void StartUploadExtralnfoInfoIenumerator() => Service?.StartUploadExtralnfoInfoIenumerator();
}
