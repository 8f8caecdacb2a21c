/*
 * Fills the panel from one MessLevelInfo, taking the total from the player data's list for the
 * same difficulty.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The level panel "LeftTop/LevelInfo": level number out of the difficulty's count, attempts, difficulty picture.</summary>
public sealed class UI_MessGame_LevelInfo : UIBase
{
    private Text text_currentLevel = null!;
    private Text text_maxLevel = null!;
    private Text text_numOfGames = null!;
    private Image difficultyImage = null!;

    protected override void Awake()
    {
        text_currentLevel = FindAndGetComponent<Text>("Level/CurrentText");
        text_maxLevel = FindAndGetComponent<Text>("Level/CurrentText/broker/MaxText");
        text_numOfGames = FindAndGetComponent<Text>("Num/NumText");
        difficultyImage = FindAndGetComponent<Image>("Level");
    }

    public void ShowLevelInfo(MessLevelInfo info)
    {
        // Ids count from zero, so id 4 in a list of 30 levels reads 5 and "/30".
        SetText(text_currentLevel, info.id + 1);
        SetText(text_maxLevel, "/" + MessText.Digits(gameData.messData.GetCurrentMessLevlInfoList((MessLevelType)info.level).Count));
        SetText(text_numOfGames, info.numOfGames);
        SetImage(difficultyImage, DifficultyPicture(info.level), true);
    }

    /// <summary>
    /// Levels 0 and 1 have their own pictures; any other value, even one out of range, gets the
    /// experts picture instead of an error.
    /// </summary>
    public static string DifficultyPicture(int level) => level switch
    {
        0 => MessArt.LevelSimple,
        1 => MessArt.LevelDifficult,
        _ => MessArt.LevelExperts,
    };
}
