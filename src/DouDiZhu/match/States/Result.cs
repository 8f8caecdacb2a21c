using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match.States;

/// <summary>Settles the match, plays each seat's result effect and opens the result screen.</summary>
public abstract class Result : IGameState
{
    /// <summary>Screens that may lie over the match screen when the hand ends, closed in this order.</summary>
    public static readonly string[] ScreensOverMatch =
        ["UIPlayerInfo", "UIRankingList", "UIShop", "UIWeChat", "UISetting", "UICongratulate", "UIInfoParticulars", "UIProp"];

    /// <summary>A multiplier from which a won match may be shared as a high one.</summary>
    private const int HighBeiShare = 64;

    public int winerID;
    public int less;
    public int dzID;
    public bool isWin;
    public int integral;

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    /// <summary>Credits the human player's gold (a loss never takes gold); each mode sets its own cap.</summary>
    public abstract void AddPlayerGold(int gold);

    public override void GameEnter()
    {
        var services = MatchContext.Services;
        var data = MatchContext.Data;
        var info = this.Info();
        var table = info.gameTable;
        var mode = info._gameModel;
        var screen = this.Screen();
        data.SetCurrentGameModelGameSessionState(mode, GameSessionState.Over);
        services.Reports.StartUploadDetailGameInfo(mode, table.detailGameInfo);
        CloseResultUI();
        SetMachineInfo(mode);
        screen.SetIsButtonCorresponding(false);
        screen.CloseGameFreeVideo();
        dzID = table.disCardsInfo.dzID;
        CountSpring(table, screen);
        if (data.gamePropData.IsOverTimeNoAD())
        {
            screen.CloseNoAD();
        }
        data.gameTableData.SetNextCallDZstartID();
        winerID = table.disCardsInfo.disCardPlayerID;
        less = table.lowestMark * table.betNum;
        table.winerID = winerID;
        var humanAmount = SettleSeats(info, table, screen);
        RecordOutcome(mode);
        ChooseShare(table, humanAmount, isWin);
        Debuger.LogFormat("当前连胜纪录{0},当前连胜最大纪录{1}", data.playerInfoData.PlayerRowWinNum, data.playerInfoData.PlayerMaxRowWinNum);
        // The settlement and the end of the snapshot in one write: a kill keeps both or neither.
        data.WriteMatch(mode);
    }

    /// <summary>A spring (no farmer played, or the landlord played only once) shows its effect and doubles the multiple.</summary>
    public static void CountSpring(GameTable table, IMatchTable screen)
    {
        if (table.isSpringLandlord || table.isSpringFamer)
        {
            table.springNum = 1;
            MatchContext.Services.effectManager.ShowSpringEffect();
            screen.ShowDoubleEffeect();
            table.betNum *= 2;
        }
    }

    /// <summary>The landlord's side wins or loses twice the stake unit <paramref name="less"/>, each farmer once.</summary>
    public static int Earnings(int seat, int landlord, int winner, int less)
    {
        var isLandlord = seat == landlord;
        return (isLandlord ? 2 * less : less) * (isLandlord == (winner == landlord) ? 1 : -1);
    }

    /// <summary>The landlord's side wins or loses twice the unit, each farmer once; returns seat 0's amount.</summary>
    private int SettleSeats(GameInfo info, GameTable table, IMatchTable screen)
    {
        var humanAmount = 0;
        for (var seat = 0; seat < 3; seat++)
        {
            var isLandlord = seat == dzID;
            var amount = Earnings(seat, dzID, winerID, less);
            Debuger.LogFormat("玩家{0},金币变化{1},赢了的玩家{2},地主是{3}", seat, amount, winerID, dzID);
            screen.ShowResultEffect(seat, amount, seat == winerID, isLandlord, ResultEffectFinish);
            if (seat != 0)
            {
                continue;
            }
            humanAmount = amount;
            CalculatePlayerResultInfo(amount);
            isWin = amount > 0;
            var player = MatchContext.Data.playerInfoData;
            if (isWin)
            {
                player.PlayerWinNum += 1;
            }
            else
            {
                player.PlayerFailedNum += 1;
            }
            MatchContext.Data.rankListData.InitNewRankInfo();
            MatchContext.Data.rankListData.SaveRankAtPresentInfo(table.playerIntegral, isWin);
        }
        return humanAmount;
    }

    private void RecordOutcome(GameModel mode)
    {
        var player = MatchContext.Data.playerInfoData;
        var rules = MatchRuntime.GameData;
        if (isWin)
        {
            player.PlayerRowWinNum += 1;
            rules.DailyBuffData.FailNum = 0;
        }
        else
        {
            player.PlayerRowWinNum = 0;
            rules.DailyBuffData.FailNum += 1;
        }
        MatchContext.Services.Reports.StartReportLocalInfo(MatchContext.ReportView(mode), isWin ? 3 : 4, -1, -1);
        rules.NewBuffData.NewHandLastIsWin = isWin;
        rules.NewBuffData.NewHandGameOfNum += 1;
        rules.NewBuffData.isUsingNewBuffTable = false;
    }

    /// <summary>The share card a match offers: a won spring or high multiple, else a streak of ten or five wins.</summary>
    public static void ChooseShare(GameTable table, int humanAmount, bool isWin)
    {
        var share = table.shareInfo;
        var streak = MatchContext.Data.playerInfoData.PlayerRowWinNum;
        if (isWin && (table.springNum == 1 || table.betNum >= HighBeiShare))
        {
            share.shareEnum = table.springNum == 1 ? ShareEnum.Spring : ShareEnum.HighBei;
            share.beiNum = table.betNum;
            share.fenNum = humanAmount;
        }
        else if (streak == 10)
        {
            share.shareEnum = ShareEnum.tenWin;
        }
        else if (streak == 5)
        {
            share.shareEnum = ShareEnum.fiveWin;
        }
        if (share.shareEnum != ShareEnum.basics)
        {
            MatchContext.Services.Ads.isCanShowEndAD = true;
        }
    }

    public void CloseResultUI() => CloseScreens(ScreensOverMatch);

    /// <summary>Closes those of <paramref name="names"/> that are open, in order.</summary>
    public static void CloseScreens(IEnumerable<string> names)
    {
        var screens = MatchContext.Services.uIManager;
        foreach (var name in names.Where(screens.IsOpen))
        {
            screens.CloseUI(name);
        }
    }

    public static void SetMachineInfo(GameModel mode)
    {
        var data = MatchContext.Data;
        data.SetCurrentGameModelIsSendPokerFinish(mode, false);
        data.SetCurrentGameModelPayGold(mode, 0);
        data.SetCurrentGameModelScheduleIsPlaying(mode, false);
        data.SetCurrentGameModelGoodLuck(mode, false);
    }

    public void CalculatePlayerResultInfo(int goldChanged)
    {
        var data = MatchContext.Data;
        var table = this.Table();
        var player = data.playerInfoData;
        Debuger.Log("给玩家加钱");
        integral = player.PlayerIntegral;
        table.practicalIntegral = integral;
        table.playerIntegral = goldChanged;
        if (goldChanged > 0 && !data.gamePropData.IsOverTimeIntegralDouble())
        {
            table.playerIntegral *= 2;
            table.isDoubleAward = true;
        }
        AddPlayerGold(goldChanged);
        player.PlayerIntegral = Math.Max(0, player.PlayerIntegral + table.playerIntegral);
        if (player.CurrentLv() > player.PlayerMaxLevel)
        {
            MatchContext.Services.Ads.isCanShowEndAD = true;
        }
    }

    /// <summary>The common crediting: only a gain is added; the table records the amount either way.</summary>
    protected void CreditGold(int gold)
    {
        if (gold > 0)
        {
            MatchContext.Data.playerInfoData.AddGold(gold);
        }
        this.Table().playerGold = gold;
    }

    public void ResultEffectFinish()
    {
        var services = MatchContext.Services;
        var mode = this.Info()._gameModel;
        services.soundManager.StopQuickMusic();
        services.uIManager.Open<IMatchResult>();
        services.effectManager.VibratePhone(1);
        var result = services.uIManager.Get<IMatchResult>();
        result.AgainGameAction = () =>
        {
            machine!.ChangeState(this);
            services.Reports.StartReportLocalInfo(MatchContext.ReportView(mode), 5, -1, -1);
        };
        result.ShowResult(this.Table(), isWin, 0, integral);
        if (isWin)
        {
            services.soundManager.PlayWinSound();
        }
        else
        {
            services.soundManager.PlayCloseSound();
        }
    }
}
