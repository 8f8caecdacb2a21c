using DouDiZhu.Lobby.Profile;

namespace DouDiZhu.Lobby.Settings;

/// <summary>
/// The nickname rule of the settings screen: a stored name of the player's own is kept; otherwise the phone login's
/// user name is taken, cut to a width of 12 (a character of code 128 or more counts 2), else "用户" + the user id.
/// </summary>
public static class DefaultName
{
    public const string Prefix = "用户";

    public static string Settle(string storedName, string userId, string phoneName)
    {
        ArgumentNullException.ThrowIfNull(storedName);
        ArgumentNullException.ThrowIfNull(userId);
        ArgumentNullException.ThrowIfNull(phoneName);
        if (storedName.Length > 0 && storedName != Prefix + userId)
        {
            return storedName;
        }
        if (phoneName.Length == 0)
        {
            return Prefix + userId;
        }
        var wide = NicknameRules.WideUnits(phoneName);
        if (NicknameRules.Width(phoneName) <= NicknameRules.MaxWidth)
        {
            return phoneName;
        }
        // The cut keeps 12 − n characters; a name with more wide characters than that keeps none rather than failing.
        return phoneName[..Math.Clamp(NicknameRules.MaxWidth - wide, 0, phoneName.Length)];
    }
}
