namespace DouDiZhu.Lobby.VuVo;

/// <summary>The form of a user id that arrives in an invitation link: 1 to 32 ASCII letters, digits, "-" or "_".</summary>
public static class InviterId
{
    public const int MaxLength = 32;

    public static bool IsWellFormed(string? id) =>
        id is { Length: > 0 and <= MaxLength } && id.All(static c => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '_');
}
