namespace DouDiZhu.Lobby.Settings;

/// <summary>The nickname rule of the settings screen and the profile: a stored name is kept, else "用户" + the user id.</summary>
public static class DefaultName
{
    public const string Prefix = "用户";

    public static string Settle(string storedName, string userId)
    {
        ArgumentNullException.ThrowIfNull(storedName);
        ArgumentNullException.ThrowIfNull(userId);
        return storedName.Length > 0 ? storedName : Prefix + userId;
    }
}
