using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>Records of downloaded resources and of reported errors.</summary>
public sealed class ServerDownloadData : DataBase
{
    public ServerDownloadData(GameServices services)
        : base(services)
    {
    }

    /// <summary>The local resource list of this application version as JSON; "" until one is stored.</summary>
    public string LocalConfigJson => GetStringData(LocalConfigKey);

    public bool IsHaveLocalConfig => LocalConfigJson.Length > 0;

    /// <summary>The local asset-bundle list as JSON; "" until one is stored.</summary>
    public string LocalAssetBundleConfigJson => GetStringData(DataCfg.LocalAssetBundleKey);

    public bool IsHaveLocalAssetBundleConfig => LocalAssetBundleConfigJson.Length > 0;

    /// <summary>The stored local resource list; null when none is stored or it cannot be read.</summary>
    public QvResConfig? LocalConfig => IsHaveLocalConfig ? ReadJson<QvResConfig?>(LocalConfigKey, static () => null) : null;

    /// <summary>The stored local asset-bundle list; an empty one when none is stored or it cannot be read.</summary>
    public MyConfigRes LocalAssetBundleConfig => ReadJson(DataCfg.LocalAssetBundleKey, static () => new MyConfigRes());

    public void SaveConfig(QvResConfig config) => SaveStringData(LocalConfigKey, ToJson(config));

    public void SaveAssetBundleConfig(MyConfigRes config) => SaveStringData(DataCfg.LocalAssetBundleKey, ToJson(config));

    // A new application version starts again from the built-in list.
    private static string LocalConfigKey => DataCfg.LocalResConfigKey + ApplicationInfo.version;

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
