using System.Globalization;
using System.Security.Cryptography;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The stored state of the blessing cards (VuVo) and the features around them: the card count, the gift flags, the
/// cached money-tree and invitation lists, the day's win task with its enciphered win counter, and the daily reset
/// that starts a new day at 06:00.
/// </summary>
public sealed class VuVoData : DataBase
{
    /// <summary>The stage a fresh day's win task starts at.</summary>
    public const int FreshTaskStage = 5;

    /// <summary>The hour of the server-corrected clock at which a new day begins.</summary>
    public const int DayStartHour = 6;

    public ResourceLoading? resourceLoad;

    public VuVoData(GameServices services)
        : base(services)
    {
    }

    /// <summary>Raised after <see cref="waterNum"/> is stored.</summary>
    public event Action<int>? WaterValueChanged;

    /// <summary>Declared for the card count's screens; storing the count raises it.</summary>
    public event Action<int>? VuVoValueChanged;

    public int VuVoNum
    {
        get => GetIntData(DataCfg.VuVoNum);
        set
        {
            SaveIntData(DataCfg.VuVoNum, value);
            VuVoValueChanged?.Invoke(value);
        }
    }

    public int waterNum
    {
        get => GetIntData(DataCfg.WaterNum);
        set
        {
            SaveIntData(DataCfg.WaterNum, value);
            WaterValueChanged?.Invoke(value);
        }
    }

    public bool IsAlreadyOpenGiftTHe
    {
        get => GetBoolData(DataCfg.IsAlreadyOpenGiftTHe);
        set => SaveBoolData(DataCfg.IsAlreadyOpenGiftTHe, value);
    }

    /// <summary>Kept in the host activity's own store, which outlives a reinstall of the game's data.</summary>
    public bool IsAlreadyGetGiftTHe
    {
        get => Services.HostStore.GetString(DataCfg.IsAlreadyGetGiftTHe) == "1";
        set => Services.HostStore.SetString(DataCfg.IsAlreadyGetGiftTHe, value ? "1" : "0");
    }

    public int OpenGameNum
    {
        get => GetIntData(DataCfg.OpenGameNum);
        set => SaveIntData(DataCfg.OpenGameNum, value);
    }

    /// <summary>The cached tree state; a default record is stored at the first read.</summary>
    public MoneyTreeUserInfo MoneyTreeUserInfoData
    {
        get
        {
            if (GetStringData(DataCfg.MoneyTreeUserInfoData).Length == 0)
            {
                MoneyTreeUserInfoData = new MoneyTreeUserInfo();
            }
            return ReadJson(DataCfg.MoneyTreeUserInfoData, static () => new MoneyTreeUserInfo());
        }
        set => SaveStringData(DataCfg.MoneyTreeUserInfoData, ToJson(value));
    }

    public List<MoneyTreeFriendInfo> MoneyTreeFriendInfosData
    {
        get => ReadJson(DataCfg.MoneyTreeFriendInfosData, static () => new List<MoneyTreeFriendInfo>());
        set => SaveStringData(DataCfg.MoneyTreeFriendInfosData, ToJson(value));
    }

    public List<SharePlayerItem> ShareFriendListData
    {
        get => ReadJson(DataCfg.ShareFriendListData, static () => new List<SharePlayerItem>());
        set => SaveStringData(DataCfg.ShareFriendListData, ToJson(value));
    }

    /// <summary>The day's win counter, stored as its decimal text under the account cipher; 0 is stored at the first read.</summary>
    public int WinNum
    {
        get
        {
            if (GetStringData(DataCfg.VuvoWinTaskNum).Length == 0)
            {
                WinNum = 0;
            }
            return ReadWinNum();
        }
        set => SaveStringData(DataCfg.VuvoWinTaskNum, AccountsTools.AESEncrypt(value.ToString(CultureInfo.InvariantCulture), Services.Settings.AccountCipherKey));
    }

    public int CloseRedPacketNum
    {
        get => GetIntData(DataCfg.CloseRedPacketNum);
        set => SaveIntData(DataCfg.CloseRedPacketNum, value);
    }

    /// <summary>The day's win task; a fresh one is stored at the first read.</summary>
    public WinTask WinTaskData
    {
        get
        {
            if (GetStringData(DataCfg.WinTaskData).Length == 0)
            {
                WinTaskData = FreshTask();
            }
            return ReadJson(DataCfg.WinTaskData, static () => FreshTask());
        }
        set => SaveStringData(DataCfg.WinTaskData, ToJson(value));
    }

    /// <summary>The moment of the next daily reset; the minimum date-time until the first one.</summary>
    public DateTime VuVoTaskRefreshDataTime
    {
        get => GetFormattingDataTime(DataCfg.VuvoTaskRefreshTime);
        set => SaveDateTimeData(DataCfg.VuvoTaskRefreshTime, value);
    }

    public int TodayBreakThroughVuvoNum
    {
        get => GetIntData(DataCfg.TodayBreakThroughVuvoNum);
        set => SaveIntData(DataCfg.TodayBreakThroughVuvoNum, value);
    }

    /// <summary>Stored inverted, so that a fresh install (0) reads true.</summary>
    public bool IsNewDaysToOpenYaoQianShu
    {
        get => GetIntData(DataCfg.IsNewDaysToOpenYaoQianShu) == 0;
        set => SaveIntData(DataCfg.IsNewDaysToOpenYaoQianShu, value ? 0 : 1);
    }

    public int IsBSuccess
    {
        get => GetIntData(DataCfg.IsBSuccess);
        set => SaveIntData(DataCfg.IsBSuccess, value);
    }

    public int SuccessShareNum
    {
        get => GetIntData(DataCfg.SuccessShareNum);
        set => SaveIntData(DataCfg.SuccessShareNum, value);
    }

    public int BreakThroughSignUnixTime
    {
        get => GetIntData(DataCfg.BreakThroughSignUnixTime);
        set => SaveIntData(DataCfg.BreakThroughSignUnixTime, value);
    }

    public bool IsOpenGiftThePanelAwake() => IsOpenGiftThePanelResult() && OpenGameNum == 3;

    public bool IsOpenGiftThePanelResult() => !IsAlreadyOpenGiftTHe && !IsAlreadyGetGiftTHe;

    public bool IsOpenVuVoFunction() => IsAlreadyOpenGiftTHe || IsAlreadyGetGiftTHe || OpenGameNum > 2;

    /// <summary>The daily reset on the server-corrected clock; true when it started a new day.</summary>
    public bool IsCanDoVuVoTask()
    {
        var now = GetNewDateTime();
        if (now < VuVoTaskRefreshDataTime)
        {
            return false;
        }
        SetVuVoTaskFinishDataTime(now);
        WinTaskData = FreshTask();
        WinNum = 0;
        TodayBreakThroughVuvoNum = 0;
        CloseRedPacketNum = 0;
        IsNewDaysToOpenYaoQianShu = true;
        return true;
    }

    /// <summary>The next reset is 06:00 of today when <paramref name="now"/> is before six, else 06:00 of tomorrow.</summary>
    public void SetVuVoTaskFinishDataTime(DateTime now) =>
        VuVoTaskRefreshDataTime = now.Date.AddHours(now.Hour < DayStartHour ? DayStartHour : 24 + DayStartHour);

    private static WinTask FreshTask() => new() { levelStage = FreshTaskStage };

    /// <summary>A counter that does not decipher (an edited file, a changed key) reads as 0 and is kept aside.</summary>
    private int ReadWinNum()
    {
        var text = GetStringData(DataCfg.VuvoWinTaskNum);
        try
        {
            if (int.TryParse(AccountsTools.AESDecrypt(text, Services.Settings.AccountCipherKey), NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture, out var wins))
            {
                return wins;
            }
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            // Falls through to the unreadable counter below.
        }
        Services.Preferences.KeepUnreadable(DataCfg.VuvoWinTaskNum, "not an enciphered count");
        return 0;
    }
}
