using System.Globalization;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>Level, win-rate and stronger-computer questions of the profile.</summary>
public sealed partial class PlayerInfoData
{
    /// <summary>Win percentage in single precision, rounded to the nearest, halves to even; 0 without games.</summary>
    public int GetWinRate()
    {
        var wins = PlayerWinNum;
        var total = wins + PlayerFailedNum;
        return total == 0 ? 0 : (int)MathF.Round((float)wins / total * 100f);
    }

    /// <summary>Wins and losses joined by "/".</summary>
    public string GetOffice() =>
        PlayerWinNum.ToString(CultureInfo.InvariantCulture) + "/" + PlayerFailedNum.ToString(CultureInfo.InvariantCulture);

    public int GetNumOfGames() => PlayerWinNum + PlayerFailedNum;

    /// <summary>The number of level rows whose threshold the score has reached.</summary>
    public int CurrentLv()
    {
        var score = PlayerIntegral;
        var level = 0;
        foreach (var row in resourceLoad.updateStatusDict.Values)
        {
            if (row.exp <= score)
            {
                level++;
            }
        }
        return level;
    }

    /// <summary>The level, the score and the threshold of the next level (the last row's past the end).</summary>
    public void GetCurentLevel(out int level, out int currentExp, out int maxExp)
    {
        level = CurrentLv();
        currentExp = PlayerIntegral;
        maxExp = resourceLoad.GetUpdateStatus(level).exp;
    }

    /// <summary>True when the score's level is above the highest level stored, which then moves up.</summary>
    public bool LevelSpan(out int histroyLv, out int currentLv)
    {
        currentLv = CurrentLv();
        histroyLv = PlayerMaxLevel;
        if (histroyLv >= currentLv)
        {
            return false;
        }
        PlayerMaxLevel = currentLv;
        return true;
    }

    /// <summary>
    /// Whether the computer seats play stronger: the streak reaches AIY - (level - AIX) / 2 (0 - level / 2 in the
    /// level challenge). The streak at which it began is kept until the streak falls below the threshold.
    /// </summary>
    public bool CanOpenHigherAI()
    {
        var level = CurrentLv();
        var threshold = owner._gameModel == GameModel.BreakThrough
            ? 0 - level / 2
            : DataCfg.AIY - (level - DataCfg.AIX) / 2;
        var streak = PlayerRowWinNum;
        var table = owner.gameTableData;
        if (streak < threshold)
        {
            table.SavePokerLastGame(StartAiRowWinKey, "");
            return false;
        }
        if (table.ReadPokerLastGame(StartAiRowWinKey).Length == 0)
        {
            table.SavePokerLastGame(StartAiRowWinKey, streak.ToString(CultureInfo.InvariantCulture));
        }
        return true;
    }

    /// <summary>True when the streak has grown by more than 2 since the stronger play began (never in the level challenge).</summary>
    public bool CanOpenAI_3_0()
    {
        if (owner._gameModel == GameModel.BreakThrough)
        {
            return false;
        }
        var start = owner.gameTableData.ReadPokerLastGame(StartAiRowWinKey);
        if (start.Length == 0)
        {
            return false;
        }
        if (!int.TryParse(start, NumberStyles.Integer, CultureInfo.InvariantCulture, out var startWins))
        {
            owner.Services.Preferences.KeepUnreadable(StartAiRowWinKey, "not a whole number");
            return false;
        }
        return PlayerRowWinNum - startWins > 2;
    }
}
