namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The host activity's own small key-value store: the account record, the installed version, the install and
/// play times, the new-player deal count and one gift flag. The account record holds the password: it is kept
/// protected and never logged.
/// </summary>
public static class HostActivityStore
{
    public const string AccountDataKey = "AccountData";

    public static void SaveValue(string key, string value)
    {
        var services = GameServices.Current;
        if (key == AccountDataKey)
        {
            services.Credentials.WriteProtected(services.HostStore, key, value);
            Debuger.Log("log_ddz  存储数据: key: " + key);
            return;
        }
        services.HostStore.SetString(key, value);
        Debuger.Log("log_ddz  存储数据: key: " + key + "  value:  " + value);
    }

    /// <summary>The stored text, "" when absent.</summary>
    public static string GetValue(string key)
    {
        var services = GameServices.Current;
        if (key == AccountDataKey)
        {
            var account = services.Credentials.ReadProtected(services.HostStore, key);
            Debuger.Log("log_ddz  获取数据: " + key);
            return account;
        }
        var value = services.HostStore.GetString(key);
        Debuger.Log("log_ddz  获取数据: " + value);
        return value;
    }

    public static void SaveiOSData(string str) => SaveValue(AccountDataKey, str);

    public static string GetiOSData() => GetValue(AccountDataKey);
}
