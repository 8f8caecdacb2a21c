using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>The settings switches; each reads on only when the stored int is 1, so an absent key reads off.</summary>
public sealed class GameSettingData : DataBase
{
    public GameSettingData(GameServices services)
        : base(services)
    {
    }

    public bool GameShake
    {
        get => GetBoolData(DataCfg.SettingShakeKey);
        set => SaveBoolData(DataCfg.SettingShakeKey, value);
    }

    public bool BGMValue
    {
        get => GetBoolData(DataCfg.SettingBGMKey);
        set => SaveBoolData(DataCfg.SettingBGMKey, value);
    }

    public bool SoundValue
    {
        get => GetBoolData(DataCfg.SettingSoundKey);
        set => SaveBoolData(DataCfg.SettingSoundKey, value);
    }

    public bool AutoCollocation
    {
        get => GetBoolData(DataCfg.SettingAutoCollocation);
        set => SaveBoolData(DataCfg.SettingAutoCollocation, value);
    }
}
