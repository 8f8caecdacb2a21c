using System.Globalization;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Accounts;

/// <summary>
/// The stand-in's text messages: a code "sent" to a phone is a line appended to "sms-outbox.log" in the servers' data
/// folder, where a developer reads it to walk the phone flows by hand. Nothing else is written there.
/// </summary>
public sealed class SmsOutbox(string dataFolder, TimeProvider clock)
{
    public const string FileName = "sms-outbox.log";

    private readonly object gate = new();

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public void Send(string phone, string text)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():yyyy-MM-dd HH:mm:ss}Z to {phone}: {text}{Environment.NewLine}");
        lock (gate)
        {
            // The codes in it prove phones: the user's only, like the database beside it.
            UserOnlyData.CreateFolder(dataFolder);
            UserOnlyData.CreateFileIfMissing(FilePath);
            File.AppendAllText(FilePath, line);
        }
    }
}
