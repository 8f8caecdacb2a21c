using DouDiZhu.Accounts.LoginIn;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.TestSupport;

/// <summary>
/// Starts the game as a player who agreed to the terms at an earlier start, for the tests that are not about the
/// first-start consent: the answer is stored where the loading picture reads it, so the dialogue does not show.
/// </summary>
public static class ConsentGiven
{
    /// <summary>Stores the answer in the booted host's store; call it after the boot, before the first frame.</summary>
    public static void StoreIn(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // An answer stored earlier that does not read as agreed is replaced too.
        if (host.Preferences.GetInt(UI_LoginIn.PolicyVisibleKey, 1) != 0)
        {
            host.Preferences.SetInt(UI_LoginIn.PolicyVisibleKey, 0);
        }
    }

    /// <summary>Stores the answer in a fresh data folder's preference file, for a game another process starts on it.</summary>
    public static void StoreIn(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var preferences = new PreferenceStore(new DataFolder(dataFolder).PreferencesFile);
        preferences.SetInt(UI_LoginIn.PolicyVisibleKey, 0);
        preferences.Save();
    }
}
