using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The stored state of the announcement sign: the announcement version the sign state belongs to, and whether the
/// player has dismissed the sign. A newer remote version shows the sign again once.
/// </summary>
public sealed class GongGaoData : DataBase
{
    public GongGaoData(GameServices services)
        : base(services)
    {
    }

    public int GetGongGaoVersion() => GetIntData(DataCfg.GongGaoLocalVersion);

    /// <summary>Whether the sign is to be shown; stored inverted ("dismissed").</summary>
    public bool IsShowGongGaoSign
    {
        get => !GetBoolData(DataCfg.GongGaoIsCanOpenSign);
        set => SaveBoolData(DataCfg.GongGaoIsCanOpenSign, !value);
    }

    /// <summary>Whether the lobby shows the announcement sign: a version newer than the stored one shows it again.</summary>
    public bool IsCanShowSign()
    {
        if (GetGongGaoVersion() >= DataCfg.GongGaoSignVersion)
        {
            return IsShowGongGaoSign;
        }
        SaveIntData(DataCfg.GongGaoLocalVersion, DataCfg.GongGaoSignVersion);
        IsShowGongGaoSign = true;
        return true;
    }
}
