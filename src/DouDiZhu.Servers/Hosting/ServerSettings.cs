using System.Text;

namespace DouDiZhu.Servers.Hosting;

/// <summary>
/// The values the servers share with the game, read from the same settings files: the account envelope key, the
/// puzzle signing text and answer cipher, the rank application and access keys, the error-log access key, and the optional
/// PostgreSQL connection string. A bad value is an error naming the member only: the values are secrets.
/// </summary>
public sealed class ServerSettings
{
    private ServerSettings(byte[] accountCipherKey, byte[] puzzleSigningText, byte[] puzzleAnswerKey, byte[] puzzleAnswerIV,
        string rankAppKey, string rankAccessKey, string errorLogKey, string? postgreSqlConnection)
    {
        AccountCipherKey = accountCipherKey;
        PuzzleSigningText = puzzleSigningText;
        PuzzleAnswerKey = puzzleAnswerKey;
        PuzzleAnswerIV = puzzleAnswerIV;
        RankAppKey = rankAppKey;
        RankAccessKey = rankAccessKey;
        ErrorLogKey = errorLogKey;
        PostgreSqlConnection = postgreSqlConnection;
    }

    /// <summary>The AES-128 key of the account envelope: the ASCII codes of the 16-character setting.</summary>
    public byte[] AccountCipherKey { get; }

    /// <summary>The UTF-8 bytes of the 23-character text appended to a puzzle request body before its digest.</summary>
    public byte[] PuzzleSigningText { get; }

    /// <summary>The AES-128-CBC key of the puzzle answer lines: 16 hexadecimal digits used as characters.</summary>
    public byte[] PuzzleAnswerKey { get; }

    /// <summary>The IV of the puzzle answer lines, formed like the key.</summary>
    public byte[] PuzzleAnswerIV { get; }

    /// <summary>The rank service's application key, the last path segment of every rank request.</summary>
    public string RankAppKey { get; }

    /// <summary>The rank service's access key, the last path segment of the score percentile query.</summary>
    public string RankAccessKey { get; }

    /// <summary>The error-log collector's access key, the "key" field of every report.</summary>
    public string ErrorLogKey { get; }

    /// <summary>When set, storage is PostgreSQL through this connection string; otherwise a SQLite file.</summary>
    public string? PostgreSqlConnection { get; }

    public static ServerSettings From(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return new ServerSettings(
            Ascii(configuration, "AccountCipherKey", 16, static c => c < 0x80),
            Encoding.UTF8.GetBytes(Text(configuration, "PuzzleSigningText", 23, static _ => true)),
            Ascii(configuration, "PuzzleAnswerKey", 16, IsLowerHex),
            Ascii(configuration, "PuzzleAnswerIV", 16, IsLowerHex),
            Text(configuration, "RankAppKey", 32, IsLowerHex),
            Text(configuration, "RankAccessKey", 32, IsLowerHex),
            Text(configuration, "ErrorLogKey", 32, IsLowerHex),
            configuration["PostgreSqlConnection"] is { Length: > 0 } connection ? connection : null);
    }

    private static bool IsLowerHex(char c) => c is >= '0' and <= '9' or >= 'a' and <= 'f';

    private static byte[] Ascii(IConfiguration configuration, string name, int length, Func<char, bool> allowed) =>
        Encoding.ASCII.GetBytes(Text(configuration, name, length, allowed));

    private static string Text(IConfiguration configuration, string name, int length, Func<char, bool> allowed)
    {
        var text = configuration[name];
        return text != null && text.Length == length && text.All(allowed)
            ? text
            : throw new InvalidDataException($"setting \"{name}\" is missing or is not {length} characters of its form");
    }
}
