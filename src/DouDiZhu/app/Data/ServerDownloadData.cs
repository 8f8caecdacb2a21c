using DouDiZhu.App;
using DouDiZhu.App.Config;

namespace DouDiZhu.App.Data;

/// <summary>Records of downloaded resources and of reported errors.</summary>
public sealed class ServerDownloadData : DataBase
{
    public ServerDownloadData(GameServices services)
        : base(services)
    {
    }

    /// <summary>Version of the share codes held on the device.</summary>
    public int QvShareCodeVersion
    {
        get => GetIntData(DataCfg.QVShareCodeVersion);
        set => SaveIntData(DataCfg.QVShareCodeVersion, value);
    }

    /// <summary>The undelivered error report (its form fields as JSON, without the access key); "" when none.</summary>
    public string PendingBug
    {
        get => GetStringData(PendingBugKey);
        set => SaveStringData(PendingBugKey, value);
    }

    public const string PendingBugKey = "PendingBugReport";

    /// <summary>Prefix of the key of the reported-error list; the application's version follows it.</summary>
    public const string ReportedErrorListPrefix = "ReportedErrorList_";

    /// <summary>Entries kept at most; the oldest go first, so a run of distinct errors cannot grow the store without bound.</summary>
    public const int ReportedErrorLimit = 100;

    /// <summary>The error texts (condition followed by stack trace) already reported with this version, oldest first.</summary>
    public List<string> ReportedErrorList
    {
        get => ReadJson<List<string>>(ReportedErrorListPrefix + ApplicationInfo.version, static () => []);
        set
        {
            var kept = value.Count > ReportedErrorLimit ? value.GetRange(value.Count - ReportedErrorLimit, ReportedErrorLimit) : value;
            SaveStringData(ReportedErrorListPrefix + ApplicationInfo.version, ToJson(kept));
        }
    }
}
