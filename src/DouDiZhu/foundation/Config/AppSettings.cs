using System.Text;
using System.Text.Json;

namespace DouDiZhu.Foundation.Config;

/// <summary>
/// The game's settings file: the cipher keys shared with the servers, the servers' address and a few texts. The file
/// shipped under assets/config is read first; a user file in the data folder may replace any member. The keys are
/// never logged.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    private const int AesKeyLength = 16;

    private const int PuzzleSigningTextLength = 23;

    private AppSettings(byte[] accountCipherKey, byte[] assetBundleKey, string wechatName, string? serverAddress)
    {
        AccountCipherKey = accountCipherKey;
        AssetBundleKey = assetBundleKey;
        WechatName = wechatName;
        ServerAddress = serverAddress;
    }

    /// <summary>The text appended to a puzzle request body before its digest ("PuzzleSigningText", 23 characters).</summary>
    public string PuzzleSigningText { get; private init; } = "";

    /// <summary>The 16 key bytes of the puzzle answer cipher ("PuzzleAnswerKey", 16 lower-case hex characters).</summary>
    public byte[] PuzzleAnswerKey { get; private init; } = [];

    /// <summary>The 16 IV bytes of the puzzle answer cipher ("PuzzleAnswerIV", 16 lower-case hex characters).</summary>
    public byte[] PuzzleAnswerIV { get; private init; } = [];

    /// <summary>The 16 key bytes of the account cipher (AES-128-ECB), the ASCII codes of the setting's text.</summary>
    public byte[] AccountCipherKey { get; }

    /// <summary>The 16 key bytes of the asset-bundle cipher.</summary>
    public byte[] AssetBundleKey { get; }

    /// <summary>The name of the official account shown on the weekly-code screen.</summary>
    public string WechatName { get; }

    /// <summary>
    /// The root address of a running host of the servers ("ServerAddress", optional); null or empty means none, and
    /// the desktop program then starts its own on loopback.
    /// </summary>
    public string? ServerAddress { get; }

    /// <summary>The error-log collector's access key ("ErrorLogKey", 32 lower-case hexadecimal digits); null when not set.</summary>
    public string? ErrorLogKey { get; private init; }

    /// <summary>The open id the login bodies carry until a one-key phone login gives one ("PhoneOpenID", 16 lower-case letters or digits).</summary>
    public string PhoneOpenID { get; private init; } = DefaultPhoneOpenID;

    public const string DefaultPhoneOpenID = "desk0top0open0id";

    /// <summary>The rank service's application key ("RankAppKey", 32 lower-case hexadecimal digits); null when not set.</summary>
    public string? RankAppKey { get; private init; }

    /// <summary>The rank service's access key of the score percentile ("RankAccessKey", 32 lower-case hexadecimal digits); null when not set.</summary>
    public string? RankAccessKey { get; private init; }

    /// <summary>The open id the rank client sends until an upload gives it the account's ("RankDefaultOpenId", 24 letters and digits).</summary>
    public string RankDefaultOpenId { get; private init; } = "";

    /// <summary>The mini-program application id the puzzle QR codes are made for ("WechatAppId", optional).</summary>
    public string WechatAppId { get; private init; } = "";

    /// <summary>The invitation web page's base address ("InviteWebAddress", optional).</summary>
    public string? InviteWebAddress { get; private init; }

    /// <summary>The game's web site with its terms and privacy pages ("WebSiteAddress", optional).</summary>
    public string? WebSiteAddress { get; private init; }

    /// <summary>An address whose replies carry the network time in their "Date" header ("NetworkTimeAddress", optional).</summary>
    public string? NetworkTimeAddress { get; private init; }

    /// <summary>
    /// Reads <paramref name="shippedFile"/> and, when it exists, <paramref name="userFile"/> on top of it.
    /// A missing member or a key that is not 16 ASCII characters is an error naming the file and the member.
    /// </summary>
    public static AppSettings Load(string shippedFile, string? userFile)
    {
        var values = new Dictionary<string, (string Value, string File)>(StringComparer.Ordinal);
        Merge(values, shippedFile);
        if (userFile != null && File.Exists(userFile))
        {
            Merge(values, userFile);
        }
        return new AppSettings(
            Key(values, "AccountCipherKey", shippedFile),
            Key(values, "AssetBundleKey", shippedFile),
            Text(values, "WechatName", shippedFile),
            Address(values, "ServerAddress"))
        {
            PuzzleSigningText = SigningText(values, "PuzzleSigningText", shippedFile),
            PuzzleAnswerKey = HexCipherKey(values, "PuzzleAnswerKey", shippedFile),
            PuzzleAnswerIV = HexCipherKey(values, "PuzzleAnswerIV", shippedFile),
            ErrorLogKey = HexKey(values, "ErrorLogKey"),
            RankAppKey = HexKey(values, "RankAppKey"),
            RankAccessKey = HexKey(values, "RankAccessKey"),
            RankDefaultOpenId = OpenId(values, "RankDefaultOpenId"),
            NetworkTimeAddress = Address(values, "NetworkTimeAddress"),
            PhoneOpenID = PhoneOpenId(values, "PhoneOpenID"),
            WechatAppId = values.TryGetValue("WechatAppId", out var appId) ? appId.Value : "",
            InviteWebAddress = Address(values, "InviteWebAddress"),
            WebSiteAddress = Address(values, "WebSiteAddress"),
        };
    }

    /// <summary>Settings made in code, for tests and tools.</summary>
    public static AppSettings Create(string accountCipherKey, string assetBundleKey, string wechatName, string? serverAddress = null) =>
        new(KeyBytes(accountCipherKey, "AccountCipherKey", "(code)"), KeyBytes(assetBundleKey, "AssetBundleKey", "(code)"), wechatName,
            string.IsNullOrEmpty(serverAddress) ? null : serverAddress.TrimEnd('/'));

    private static void Merge(Dictionary<string, (string Value, string File)> values, string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{file}: the settings must be a JSON object.");
        }
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException($"{file}: setting \"{member.Name}\" must be a text.");
            }
            values[member.Name] = (member.Value.GetString()!, file);
        }
    }

    private static string Text(Dictionary<string, (string Value, string File)> values, string name, string shippedFile) =>
        values.TryGetValue(name, out var entry)
            ? entry.Value
            : throw new InvalidDataException($"{shippedFile}: setting \"{name}\" is missing.");

    private static string? Address(Dictionary<string, (string Value, string File)> values, string name)
    {
        if (!values.TryGetValue(name, out var entry) || entry.Value.Length == 0)
        {
            return null;
        }
        return Uri.TryCreate(entry.Value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? entry.Value.TrimEnd('/')
            : throw new InvalidDataException($"{entry.File}: setting \"{name}\" must be an http or https address.");
    }

    private static string PhoneOpenId(Dictionary<string, (string Value, string File)> values, string name)
    {
        if (!values.TryGetValue(name, out var entry) || entry.Value.Length == 0)
        {
            return DefaultPhoneOpenID;
        }
        return entry.Value.Length == 16 && entry.Value.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'z')
            ? entry.Value
            : throw new InvalidDataException($"{entry.File}: setting \"{name}\" must be 16 lower-case letters or digits.");
    }

    private static string? HexKey(Dictionary<string, (string Value, string File)> values, string name)
    {
        if (!values.TryGetValue(name, out var entry) || entry.Value.Length == 0)
        {
            return null;
        }
        return entry.Value.Length == 32 && IsLowerHex(entry.Value)
            ? entry.Value
            : throw new InvalidDataException($"{entry.File}: setting \"{name}\" must be 32 lower-case hexadecimal digits.");
    }

    private static string OpenId(Dictionary<string, (string Value, string File)> values, string name)
    {
        if (!values.TryGetValue(name, out var entry) || entry.Value.Length == 0)
        {
            return "";
        }
        return entry.Value.Length == 24 && entry.Value.All(char.IsAsciiLetterOrDigit)
            ? entry.Value
            : throw new InvalidDataException($"{entry.File}: setting \"{name}\" must be 24 letters and digits.");
    }

    private static byte[] Key(Dictionary<string, (string Value, string File)> values, string name, string shippedFile)
    {
        var text = Text(values, name, shippedFile);
        return KeyBytes(text, name, values[name].File);
    }

    private static string SigningText(Dictionary<string, (string Value, string File)> values, string name, string shippedFile)
    {
        var text = Text(values, name, shippedFile);
        return text.Length == PuzzleSigningTextLength
            ? text
            : throw new InvalidDataException($"{values[name].File}: setting \"{name}\" must be {PuzzleSigningTextLength} characters.");
    }

    /// <summary>A cipher key written as 16 lower-case hexadecimal digits, used as the characters' bytes.</summary>
    private static byte[] HexCipherKey(Dictionary<string, (string Value, string File)> values, string name, string shippedFile)
    {
        var text = Text(values, name, shippedFile);
        return IsLowerHex(text)
            ? KeyBytes(text, name, values[name].File)
            : throw new InvalidDataException($"{values[name].File}: setting \"{name}\" must be {AesKeyLength} lower-case hexadecimal digits.");
    }

    private static bool IsLowerHex(string text) => text.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    private static byte[] KeyBytes(string text, string name, string file)
    {
        // The message names the member only: the value is a secret.
        if (text.Length != AesKeyLength || text.Any(c => c > 0x7F))
        {
            throw new InvalidDataException($"{file}: setting \"{name}\" must be {AesKeyLength} ASCII characters.");
        }
        return Encoding.ASCII.GetBytes(text);
    }
}
