using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Readings;
using DouDiZhu.Match;

namespace DouDiZhu.GameScreen.Seats;

public sealed partial class UI_Player
{
    private UI_Game_HintPoker? lzhintPoker;

    /// <summary>The chooser of the readings of a selection with wild cards.</summary>
    public UI_Game_HintPoker ReadingsChooser => lzhintPoker ??= GameObject.GetComponentInChildren<UI_Game_HintPoker>(includeInactive: true)
        ?? throw new InvalidOperationException("The match screen has no readings chooser.");

    /// <summary>
    /// The play button of the wild-card mode: a legal selection with several readings opens the chooser, one
    /// reading plays at once, none goes the ordinary way. A whole-hand lead whose readings all cover the hand plays
    /// its last bomb reading (else one at random) without asking.
    /// </summary>
    private void PlayWithReadings(List<int> selection)
    {
        if (!(IsCanOutCardFunc?.Invoke([.. selection]) ?? false))
        {
            CanNotOutCardToState();
            return;
        }
        var chooser = ReadingsChooser;
        if (selection.Count == uiPokersList.Count && isForRing && LzSelectPoker?.Invoke(HandIds()) is { } whole
            && whole.afterSwitchType.Count >= 2 && whole.afterSwitchPokes[0].Count == uiPokersList.Count)
        {
            var index = whole.afterSwitchType.LastIndexOf(PokerType.ZhaDan);
            if (index < 0)
            {
                index = MatchRuntime.Random.Range(0, whole.afterSwitchType.Count);
            }
            chooser.selectCallBack = null;
            Fill(chooser, whole);
            PlayReading(selection, whole, chooser.GetOutCardIDs[index], index);
            chooser.Close();
            return;
        }
        var readings = LzSelectPoker?.Invoke([.. selection]);
        switch (readings?.afterSwitchType.Count ?? 0)
        {
            case 0:
                SelectOutCard();
                return;
            case 1:
                Fill(chooser, readings!);
                PlayReading(selection, readings!, chooser.GetOutCardIDs[0], 0);
                return;
        }
        chooser.selectCallBack = (shown, index) => PlayReading(selection, readings!, shown, index);
        chooser.GameObject.SetActive(true);
        chooser.ShowAllHintPoker(readings!.afterSwitchPokes, readings.afterSwitchType);
    }

    /// <summary>Fills the chooser without showing it, for its readings in display order.</summary>
    private static void Fill(UI_Game_HintPoker chooser, SwitchCardAndValue readings)
    {
        chooser.GameObject.SetActive(true);
        chooser.ShowAllHintPoker(readings.afterSwitchPokes, readings.afterSwitchType);
        chooser.GameObject.SetActive(false);
    }

    private void PlayReading(List<int> selection, SwitchCardAndValue readings, List<int> shown, int index)
    {
        LzOutPoker?.Invoke([.. selection], [.. shown], readings.afterSwitchValues[index], readings.afterSwitchType[index]);
        OutCardToState();
    }

    private bool IsWildCardMode => gameData._gameModel == GameModel.LZ;
}
