using DouDiZhu.App.Config;
using DouDiZhu.App.Data;

namespace DouDiZhu.Native;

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
}
