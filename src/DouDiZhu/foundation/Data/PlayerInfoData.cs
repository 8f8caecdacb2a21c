using System.Security.Cryptography;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The player's profile: gold, score (the experience behind the level), games won and lost, streaks, the highest
/// level reached, crash compensation, head sex and the account fields. The password is kept protected.
/// </summary>
public sealed partial class PlayerInfoData : DataBase
{
    /// <summary>Slot of <see cref="GameTableData"/> holding the streak at which the stronger computer play began.</summary>
    public const string StartAiRowWinKey = "start_ai_2_0_rwo_win";

    public readonly ResourceLoading resourceLoad;

    private readonly GameData owner;

    public PlayerInfoData(GameData owner, ResourceLoading levels)
        : base(owner.Services)
    {
        this.owner = owner;
        resourceLoad = levels;
    }

    private bool negativeGoldReported;

    // The stored score text last deciphered and its score: the seats read the score at every decision, and a
    // decipher costs an AES object and a few microseconds, so it is done once per stored change.
    private string? decipheredText;
    private int decipheredScore;

    public event Action<int>? PlayerGoldChanged;

    public event Action? playerIntegralChanged;

    public event Action? GameNumChanged;

    public event Action<HeadSex>? PlayerSexChanged;

    /// <summary>The gold; a negative stored amount (a damaged or edited file) reads as 0, with a warning once.</summary>
    public int PlayerGold
    {
        get
        {
            var stored = GetIntData(DataCfg.PlayerGlod);
            if (stored >= 0)
            {
                return stored;
            }
            if (!negativeGoldReported)
            {
                negativeGoldReported = true;
                Debuger.LogWarning($"The stored gold {stored} is negative; it reads as 0.");
            }
            return 0;
        }
        set
        {
            var stored = Math.Max(0, value);
            SaveIntData(DataCfg.PlayerGlod, stored);
            PlayerGoldChanged?.Invoke(stored);
            RaiseDataChanged();
        }
    }

    /// <summary>Adds <paramref name="amount"/> (negative to take) without wrapping past the largest amount or below 0.</summary>
    public void AddGold(int amount) => PlayerGold = (int)Math.Clamp((long)PlayerGold + amount, 0, int.MaxValue);

    /// <summary>The score, stored enciphered with the account cipher under "PlayerIntegralM".</summary>
    public int PlayerIntegral
    {
        get
        {
            PlayerIntegralExchanged();
            var text = GetStringData(DataCfg.PlayerIntegralM);
            if (TryDecipherScore(text, out var score))
            {
                return score;
            }
            return ReadUnreadableScore(text);
        }
        set
        {
            var stored = Math.Max(0, value);
            DeleteData(DataCfg.PlayerIntegral);
            SaveStringData(DataCfg.PlayerIntegralM, EncipherScore(stored));
            playerIntegralChanged?.Invoke();
            RaiseDataChanged();
            owner.rankListData.SaveAllRankListInfoScore(stored);
        }
    }

    public int PlayerWinNum
    {
        get => GetIntData(DataCfg.PlayerWinNum);
        set => SaveGameCount(DataCfg.PlayerWinNum, value, owner.rankListData.SaveAllRankListInfoWinNum);
    }

    public int PlayerFailedNum
    {
        get => GetIntData(DataCfg.PlayerFailedNum);
        set => SaveGameCount(DataCfg.PlayerFailedNum, value, owner.rankListData.SaveAllRankListInfoFailNum);
    }

    /// <summary>The current winning streak; a new best is written through <see cref="PlayerMaxRowWinNum"/> first.</summary>
    public int PlayerRowWinNum
    {
        get => GetIntData(DataCfg.PlayerRowWinNum);
        set
        {
            SaveIntData(DataCfg.PlayerRowWinNum, value);
            if (PlayerMaxRowWinNum < value)
            {
                PlayerMaxRowWinNum = value;
            }
            RaiseDataChanged();
            owner.rankListData.SaveAllRankListInfoWinningStreak(value);
        }
    }

    public int PlayerMaxRowWinNum
    {
        get => GetIntData(DataCfg.PlayerMaxRowWinNum);
        set
        {
            SaveIntData(DataCfg.PlayerMaxRowWinNum, value);
            RaiseDataChanged();
            owner.rankListData.SaveAllRankListInfoMaxWinNum(value);
        }
    }

    public int PlayerMaxLevel
    {
        get => GetIntData(DataCfg.PlayerMaxLevel);
        set
        {
            SaveIntData(DataCfg.PlayerMaxLevel, value);
            RaiseDataChanged();
        }
    }

    /// <summary>Gold owed after a crash; the lobby offers it when above 0.</summary>
    public int RecoverGold
    {
        get => GetIntData(DataCfg.PlayerRecoverGold);
        set => SaveIntData(DataCfg.PlayerRecoverGold, value);
    }

    public bool FirstClickLevel
    {
        get => GetBoolData(DataCfg.FirstClickLevel);
        set => SaveBoolData(DataCfg.FirstClickLevel, value);
    }

    /// <summary>Nan when the stored int is 0, Nv for any other value.</summary>
    public HeadSex PlayerSex
    {
        get => GetIntData(DataCfg.PlayerSex) == 0 ? HeadSex.Nan : HeadSex.Nv;
        set
        {
            SaveIntData(DataCfg.PlayerSex, (int)value);
            PlayerSexChanged?.Invoke(value);
        }
    }

    public string UserID
    {
        get => GetStringData(DataCfg.PlayerUserID);
        set => SaveStringData(DataCfg.PlayerUserID, value);
    }

    public string UserName
    {
        get => GetStringData(DataCfg.PlayerUserName);
        set => SaveStringData(DataCfg.PlayerUserName, value);
    }

    /// <summary>The account password, kept protected; a plain value left by an earlier version is protected on first read.</summary>
    public string PassWorld
    {
        get => Services.Credentials.ReadProtected(Services.Preferences, DataCfg.PlayerPwd);
        set
        {
            Services.Credentials.WriteProtected(Services.Preferences, DataCfg.PlayerPwd, value);
            RaiseDataChanged();
        }
    }

    public string TelPhone
    {
        get => GetStringData(DataCfg.PlayerTelPhone);
        set => SaveStringData(DataCfg.PlayerTelPhone, value);
    }

    public string PlayerName
    {
        get => GetStringData(DataCfg.PlayerName);
        set
        {
            SaveStringData(DataCfg.PlayerName, value);
            RaiseDataChanged();
        }
    }

    public string PlayerHeadURL
    {
        get => GetStringData(DataCfg.PlayerHeadURL);
        set => SaveStringData(DataCfg.PlayerHeadURL, value);
    }

    /// <summary>Moves the plain score of an earlier version into the enciphered key, or seeds an enciphered 0.</summary>
    public void PlayerIntegralExchanged()
    {
        if (Services.Preferences.HasKey(DataCfg.PlayerIntegral))
        {
            SaveStringData(DataCfg.PlayerIntegralM, EncipherScore(GetIntData(DataCfg.PlayerIntegral)));
            DeleteData(DataCfg.PlayerIntegral);
        }
        else if (GetStringData(DataCfg.PlayerIntegralM).Length == 0)
        {
            SaveStringData(DataCfg.PlayerIntegralM, EncipherScore(0));
        }
    }

    /// <summary>True once per installation data: the first call records that the first start has run.</summary>
    public bool IsFirstStartGame()
    {
        if (GetIntData(DataCfg.FirstPlayGame) != 0)
        {
            return false;
        }
        SaveIntData(DataCfg.FirstPlayGame, 1);
        return true;
    }

    private void SaveGameCount(string key, int value, Action<int> copyToRanking)
    {
        SaveIntData(key, value);
        GameNumChanged?.Invoke();
        RaiseDataChanged();
        copyToRanking(value);
    }

    /// <summary>
    /// A score that does not decipher (the cipher key setting changed, say) reads as 0 but is never destroyed: the
    /// first such text is kept aside, and once the key deciphers it again it is the score once more.
    /// </summary>
    private int ReadUnreadableScore(string text)
    {
        var aside = GetStringData(DataCfg.PlayerIntegralMUnreadable);
        if (aside.Length > 0 && TryDecipherScore(aside, out var score))
        {
            SaveStringData(DataCfg.PlayerIntegralM, aside);
            DeleteData(DataCfg.PlayerIntegralMUnreadable);
            return score;
        }
        if (text.Length == 0)
        {
            SaveStringData(DataCfg.PlayerIntegralM, EncipherScore(0));
            return 0;
        }
        if (aside.Length == 0)
        {
            SaveStringData(DataCfg.PlayerIntegralMUnreadable, text);
        }
        Debuger.LogWarning($"The stored score does not decipher; it reads as 0 and is kept under {DataCfg.PlayerIntegralMUnreadable}.");
        return 0;
    }

    private string EncipherScore(int score) =>
        AccountsTools.AESEncrypt(score.ToString(System.Globalization.CultureInfo.InvariantCulture), Services.Settings.AccountCipherKey);

    private bool TryDecipherScore(string text, out int score)
    {
        if (string.Equals(text, decipheredText, StringComparison.Ordinal))
        {
            score = decipheredScore;
            return true;
        }
        score = 0;
        try
        {
            var plain = AccountsTools.AESDecrypt(text, Services.Settings.AccountCipherKey);
            if (!int.TryParse(plain, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out score))
            {
                return false;
            }
            (decipheredText, decipheredScore) = (text, score);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return false;
        }
    }
}
