/*
 * Fills one row of the level window from a level's record and reports a tap on it.
 * ShowProgressListInfo keeps the record and sets the texts, picture and button; both buttons lead
 * to Select, which hands the kept record to selectLevelCallback.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>One row of the level window: level number, attempts, state picture and the button that opens the level.</summary>
public sealed class UI_MessProgressList : UIBase
{
    public Action<MessLevelInfo>? selectLevelCallback;

    private SceneObject btn_Again = null!;
    private SceneObject btn_NewGame = null!;
    private Text text_levelID = null!;
    private Text text_numOfCurrentLevel = null!;
    private Image currentStateImage = null!;
    private MessLevelInfo? _messLevelInfo;

    protected override void Awake()
    {
        btn_Again = FindChild("Btn_AgainGame")!;
        btn_NewGame = FindChild("Btn_NewGame")!;
        text_levelID = FindAndGetComponent<Text>("LevelID");
        text_numOfCurrentLevel = FindAndGetComponent<Text>("NumOfGames");
        currentStateImage = FindAndGetComponent<Image>("Result");
        AddListenerOnClick(btn_Again, _ => Select());
        AddListenerOnClick(btn_NewGame, _ => Select());
    }

    public void ShowProgressListInfo(MessLevelInfo info)
    {
        _messLevelInfo = info;
        // Ids count from 0, so id 0 reads as level 1.
        SetText(text_levelID, "第" + MessText.Digits(info.id + 1) + "关");
        SetText(text_numOfCurrentLevel, "挑战 " + MessText.Digits(info.numOfGames) + " 次");
        // A passed level counts as tried even with 0 recorded games. With 3 games and no pass the
        // row shows the failed picture and the again button.
        var tried = info.isPass || info.numOfGames > 0;
        // The pass is tested first, so a won level keeps its won picture whatever its number of
        // games.
        SetImage(currentStateImage, info.isPass ? MessArt.RowWon : info.numOfGames <= 0 ? MessArt.RowUntried : MessArt.RowFailed, true);
        SetActive(btn_Again, tried);
        SetActive(btn_NewGame, !tried);
    }

    private void Select()
    {
        UI_MessGame.Vibrate();
        // A tap before the row has been filled has no level to report and is dropped.
        if (_messLevelInfo != null)
        {
            selectLevelCallback?.Invoke(_messLevelInfo);
        }
    }
}
