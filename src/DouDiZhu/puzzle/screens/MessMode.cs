using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The puzzle mode as the lobby starts it: its screen opened and a fresh machine in the level selection.</summary>
public sealed class MessMode : OwnMachineMode
{
    public override ModeFacts Facts { get; } = new(GameModel.Mess, ScheduleSlot: 3, DisplayName: "残局",
        ScoreEvent: "", WinRatePrefix: "", KeepsSnapshot: false, TableScreen: null);

    public override bool IsSwitchedOn => DataCfg.EnableMessGame;

    public override GameMachine Start()
    {
        var screens = UIManager.GetInstance();
        var game = screens.Open<UI_MessGame>();
        var data = GameData.Instance;
        var machine = new MessGameMachine(game, data.messData,
            MessManager.Instance ?? throw new InvalidOperationException("The puzzle mode needs its service client."), data);
        machine.StartStateMachine(new Mess_SelectLevelState(false));
        return machine;
    }

    /// <summary>
    /// What the lobby fetches before it enters the mode: the level counts, and on the first entry also the first
    /// level's awards, hands and answers. A failure shows the network pop-up and the lobby stays.
    /// </summary>
    public static void Prefetch(Action entered)
    {
        var screens = UIManager.GetInstance();
        var client = MessManager.Instance ?? throw new InvalidOperationException("The puzzle mode needs its service client.");
        screens.Open<UI_GameLoading>();
        void Success()
        {
            screens.Close<UI_GameLoading>();
            entered();
        }
        void Failure()
        {
            screens.Close<UI_GameLoading>();
            var noNet = screens.Open<UI_MessHint_NoNet>();
            noNet.onClick = null;
            noNet.ShowNetWarrning();
        }
        if (GameData.Instance.messData.IsFirstMessEnter)
        {
            client.RefreshFirstMessEnter(Success, Failure);
        }
        else
        {
            client.GetLevelSwtich(Success, Failure);
        }
    }
}
