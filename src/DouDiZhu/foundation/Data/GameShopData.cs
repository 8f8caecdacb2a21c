/*
 * Keeps two stored values per gold pack: a flag telling whether the first-purchase bonus was
 * taken, and a price text. A purchase asks the pack's IsGetAward method, which reads the flag and,
 * if it is unset, sets it in the same call. Flag writes go through SaveAward, which also raises
 * the data-changed notice.
 */
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>Per gold pack the one-time first-purchase bonus flag and the price text of its buy button.</summary>
public sealed class GameShopData : DataBase
{
    public GameShopData(GameServices services)
        : base(services)
    {
    }

    public bool Award100 { get => GetBoolData(DataCfg.Shop100); set => SaveAward(DataCfg.Shop100, value); }

    public bool Award700 { get => GetBoolData(DataCfg.Shop700); set => SaveAward(DataCfg.Shop700, value); }

    public bool Award4000 { get => GetBoolData(DataCfg.Shop4000); set => SaveAward(DataCfg.Shop4000, value); }

    public bool Award7000 { get => GetBoolData(DataCfg.Shop7000); set => SaveAward(DataCfg.Shop7000, value); }

    public bool Award888 { get => GetBoolData(DataCfg.Shop888); set => SaveAward(DataCfg.Shop888, value); }

    /// <summary>
    /// Unlike the flags, the price setters here only store the text and do not call
    /// RaiseDataChanged themselves.
    /// </summary>
    public string Pay100Gold { get => GetStringData(DataCfg.Shop100Pay); set => SaveStringData(DataCfg.Shop100Pay, value); }

    public string Pay700Gold { get => GetStringData(DataCfg.Shop700Pay); set => SaveStringData(DataCfg.Shop700Pay, value); }

    public string Pay4000Gold { get => GetStringData(DataCfg.Shop4000Pay); set => SaveStringData(DataCfg.Shop4000Pay, value); }

    public string Pay7000Gold { get => GetStringData(DataCfg.Shop7000Pay); set => SaveStringData(DataCfg.Shop7000Pay, value); }

    public string Pay888Gold { get => GetStringData(DataCfg.Shop888Pay); set => SaveStringData(DataCfg.Shop888Pay, value); }

    // Test-and-set: false means this is the first purchase and its bonus is now taken.
    public bool IsGetAward100() => TestAndSet(DataCfg.Shop100);

    public bool IsGetAward700() => TestAndSet(DataCfg.Shop700);

    public bool IsGetAward4000() => TestAndSet(DataCfg.Shop4000);

    public bool IsGetAward7000() => TestAndSet(DataCfg.Shop7000);

    public bool IsGetAward888() => TestAndSet(DataCfg.Shop888);

    /// <summary>
    /// Asking uses up the bonus: with the flag unset, the first call stores it and returns false,
    /// and the second returns true. Call it once per purchase and keep the answer, not merely to
    /// display the state.
    /// </summary>
    private bool TestAndSet(string key)
    {
        if (GetBoolData(key))
        {
            return true;
        }
        SaveAward(key, true);
        return false;
    }

    private void SaveAward(string key, bool value)
    {
        // Stored before the notice, so a listener that reads the flag back gets the new value.
        SaveBoolData(key, value);
        RaiseDataChanged();
    }
}
