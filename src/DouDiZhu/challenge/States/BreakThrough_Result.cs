using DouDiZhu.Challenge.Screens;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.Match;
using DouDiZhu.Match.States;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge.States;

/// <summary>
/// Settles a challenge game into the run's stage score (never into gold, points or statistics), opens the result
/// screen and holds the operations of the fail view and the result screen's videos. Every way out is a new wait state.
/// </summary>
public sealed class BreakThrough_Result : IGameState
{
    private static readonly string[] ScreensOverMatch =
        [.. Result.ScreensOverMatch, UI_BreakThroughResult.ScreenName, UIManager.NameOf<IStageNoADPopUp>(), UIManager.NameOf<IStageRulesScreen>()];

    public int winerID;
    public int less;
    public int dzID;
    public bool isWin;
    public int integral;

    /// <summary>The next wait state deals at once instead of showing the route screen.</summary>
    public bool isToDeal;

    /// <summary>The user's earnings of this game.</summary>
    public int scoreGold;

    /// <summary>The stage score that passed a stage, for the result screen.</summary>
    public int tempTotal;

    /// <summary>What the settled game did to the run, and the stage and score the result screen shows it with.</summary>
    private StageOutcome outcome;
    private int stage;
    private int scoreBefore;

    public override IState NextState => new BreakThrough_Wait(isToDeal);

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    public override void GameEnter()
    {
        var data = ChallengeContext.Data;
        var table = this.Table();
        var screen = this.Screen();
        data.SetCurrentGameModelGameSessionState(GameModel.BreakThrough, GameSessionState.Over);
        Result.CloseScreens(ScreensOverMatch);
        Result.SetMachineInfo(GameModel.BreakThrough);
        screen.SetIsButtonCorresponding(false);
        screen.CloseGameFreeVideo();
        dzID = table.disCardsInfo.dzID;
        Result.CountSpring(table, screen);
        if (data.gamePropData.IsOverTimeNoAD())
        {
            screen.CloseNoAD();
        }
        data.gameTableData.SetNextCallDZstartID();
        winerID = table.disCardsInfo.disCardPlayerID;
        less = table.lowestMark * table.betNum;
        table.winerID = winerID;
        for (var seat = 0; seat < 3; seat++)
        {
            var amount = Result.Earnings(seat, dzID, winerID, less);
            Debuger.LogFormat("玩家{0},金币变化{1},赢了的玩家{2},地主是{3}", seat, amount, winerID, dzID);
            screen.ShowResultEffect(seat, amount, seat == winerID, seat == dzID, ResultEffectFinish);
            if (seat == 0)
            {
                Debuger.Log("给玩家加钱");
                integral = data.playerInfoData.PlayerIntegral;
                table.practicalIntegral = integral;
                table.playerIntegral = amount;
                scoreGold = amount;
                isWin = amount > 0;
            }
        }
        Result.ChooseShare(table, scoreGold, isWin);
        Debuger.LogFormat("当前连胜纪录{0},当前连胜最大纪录{1}", data.playerInfoData.PlayerRowWinNum, data.playerInfoData.PlayerMaxRowWinNum);
        // Settled before the result animation, in the write that ends the saved game: closing the game meanwhile
        // keeps the outcome instead of dropping both.
        SettleStage();
        data.WriteMatch(GameModel.BreakThrough);
    }

    /// <summary>The winner's result animation is over: the result screen opens with the settled stage.</summary>
    public void ResultEffectFinish()
    {
        if (this.IsLeft())
        {
            return;
        }
        var services = ChallengeContext.Services;
        services.soundManager.StopQuickMusic();
        services.uIManager.Open<UI_BreakThroughResult>();
        var uiResult = services.uIManager.Get<UI_BreakThroughResult>();
        uiResult.AgainGameAction = () => LeaveForWait(deal: true);
        uiResult.LeaveGameActionl = () => LeaveForWait(deal: false);
        SetSchedule(uiResult);
        if (isWin)
        {
            services.soundManager.PlayWinSound();
        }
        else
        {
            services.soundManager.PlayCloseSound();
        }
    }

    /// <summary>
    /// Applies the stage rules to the run with this game's earnings: pays what they pay, uses up a card-counter game
    /// where they say, reports the outcome and stores the progress. Runs as the game is settled, so the progress
    /// reaches the file with the end of the saved game.
    /// </summary>
    public void SettleStage()
    {
        var run = ChallengeContext.Run;
        var events = ChallengeContext.Events;
        stage = run.level + 1;
        scoreBefore = run.score;
        outcome = run.Apply(scoreGold);
        switch (outcome)
        {
            case StageOutcome.GoesOn:
                events.AnalyticsBreakThroughSmallOverGame(stage, isWin);
                events.BreakThroughChannelGameOver(stage, isWin, false);
                break;
            case StageOutcome.Passed:
                tempTotal = scoreBefore + scoreGold;
                events.AnalyticsBreakThroughBigOverGame(run.level, true);
                events.BreakThroughChannelGameOver(run.level, true, true);
                CutSingleNoAD();
                Reward(run.level);
                stage = run.level;
                break;
            case StageOutcome.Completed:
                tempTotal = scoreBefore + scoreGold;
                events.AnalyticsBreakThroughBigOverGame(BreakThrough.Stages, true);
                events.BreakThroughChannelGameOver(BreakThrough.Stages, true, true);
                Reward(BreakThrough.Stages);
                CutSingleNoAD();
                stage = BreakThrough.Stages;
                break;
            case StageOutcome.Failed:
                events.AnalyticsBreakThroughBigOverGame(stage, false);
                events.BreakThroughChannelGameOver(stage, false, true);
                CutSingleNoAD();
                break;
        }
        ChallengeContext.Store(run);
        Debuger.Log("************score:" + run.score + "level:" + run.level + "isSign:" + run.isSign + "isFail:" + run.isFail);
    }

    /// <summary>Fills the result screen with the settled stage and binds the ways on that the outcome offers.</summary>
    public void SetSchedule(UI_BreakThroughResult uiResult)
    {
        var run = ChallengeContext.Run;
        switch (outcome)
        {
            case StageOutcome.GoesOn when isWin:
                ShowSettled(uiResult, true, stage, run.score, scoreGold, false, false);
                break;
            case StageOutcome.GoesOn:
                var before = scoreBefore;
                uiResult.BtnADAction = () => ADNoPenalty(before, uiResult);
                ShowSettled(uiResult, false, stage, run.score, scoreGold, false, false);
                break;
            case StageOutcome.Passed:
                var passed = stage;
                uiResult.AgainOfAdvanceAction = () => OpenAdvance(passed);
                ShowSettled(uiResult, true, stage, tempTotal, scoreGold, true, false);
                break;
            case StageOutcome.Completed:
                uiResult.AgainOfAdvanceAction = OpenComplete;
                ShowSettled(uiResult, true, stage, tempTotal, scoreGold, true, false);
                break;
            case StageOutcome.Failed:
                var lost = scoreBefore;
                uiResult.AgainOfFailAction = OpenFailView;
                uiResult.ADOfFailAction = () => ADNoPenaltyOfFail(lost, uiResult);
                ShowSettled(uiResult, false, stage, run.score, scoreGold, false, true);
                break;
        }
    }

    /// <summary>The result screen shows the settled stage and score, and so does the table behind it.</summary>
    private void ShowSettled(UI_BreakThroughResult uiResult, bool win, int stage, int score, int gold, bool isBig, bool isFail)
    {
        uiResult.ShowResult(win, stage, score, gold, isBig, isFail);
        this.Screen().InitBreakThroughUI(stage, score);
    }

    /// <summary>Pays stage reward <paramref name="l"/>: odd stages in gold, even stages in points, others nothing.</summary>
    public static void Reward(int l)
    {
        var (amount, isGold) = ChallengeContext.Run.RewardOf(l);
        var player = ChallengeContext.Data.playerInfoData;
        if (amount == 0)
        {
            return;
        }
        if (isGold)
        {
            player.AddGold(amount);
        }
        else
        {
            player.PlayerIntegral += amount;
        }
    }

    /// <summary>Uses up a card-counter game; with none left the count stays at 0.</summary>
    public static void CutSingleNoAD()
    {
        var props = ChallengeContext.Data.gamePropData;
        props.BreakThroughNoADResidueNum = Math.Max(0, props.BreakThroughNoADResidueNum - 1);
    }

    public static void ReviveNoAD() => ChallengeContext.Data.gamePropData.BreakThroughNoADResidueNum += 1;

    /// <summary>Gives up the failed run: stage 1, not signed up; the route screen opens again with the sign-up.</summary>
    public void Leave()
    {
        if (this.IsLeft())
        {
            return;
        }
        var run = ChallengeContext.Run;
        run.Reset(signed: false);
        ChallengeContext.Services.uIManager.Close<UI_BreakThrough>();
        LeaveForWait(deal: false);
        ChallengeContext.Store(run);
    }

    /// <summary>Restarts from stage 1 for 30 gold; the first game is dealt at once.</summary>
    public void Again()
    {
        if (this.IsLeft() || !ChallengeContext.TryPay(BreakThrough.SignGold))
        {
            return;
        }
        ChallengeContext.Events.AnalyticsButtonClickEvent(ChallengeContext.GoldSignButton);
        var run = ChallengeContext.Run;
        run.Reset(signed: true);
        ResumeAfterFailure(run);
    }

    /// <summary>Revives at the same stage for the stage's price in gold.</summary>
    public void Revive()
    {
        var run = ChallengeContext.Run;
        if (this.IsLeft() || !ChallengeContext.TryPay(run.RevivePrice))
        {
            return;
        }
        ReviveNoAD();
        ChallengeContext.Events.AnalyticsButtonClickEvent(ChallengeContext.GoldReviveButton);
        run.Revive();
        ResumeAfterFailure(run);
    }

    /// <summary>Revives at the same stage for a rewarded video.</summary>
    public void ADRevive() => ChallengeContext.ShowVideo(() => !this.IsLeft(), () =>
    {
        ReviveNoAD();
        ChallengeContext.Services.Ads.AnalyticsUseVideoEvent(ChallengeContext.ReviveVideo);
        var run = ChallengeContext.Run;
        run.Revive();
        ResumeAfterFailure(run);
    });

    /// <summary>A loss that did not fail: the video gives the score before the game back.</summary>
    public void ADNoPenalty(int tempLaveScore, UI_BreakThroughResult uiResult) => ChallengeContext.ShowVideo(() => !this.IsLeft(), () =>
    {
        ChallengeContext.Services.Ads.AnalyticsUseVideoEvent(ChallengeContext.NoPenaltyVideo);
        var run = GiveScoreBack(tempLaveScore, uiResult);
        uiResult.OnBtnADClickOver();
        ChallengeContext.Store(run);
    });

    /// <summary>A loss that failed the run: the video gives the score before the game back and forgives the failure.</summary>
    public void ADNoPenaltyOfFail(int tempLaveScore, UI_BreakThroughResult uiResult) => ChallengeContext.ShowVideo(() => !this.IsLeft(), () =>
    {
        ReviveNoAD();
        ChallengeContext.Services.Ads.AnalyticsUseVideoEvent(ChallengeContext.NoPenaltyVideo);
        uiResult.ShowADOver();
        var run = GiveScoreBack(tempLaveScore, uiResult);
        run.isFail = false;
        ChallengeContext.Store(run);
    });

    /// <summary>The run's score before the lost game comes back, on the result screen and on the table behind it.</summary>
    private BreakThrough GiveScoreBack(int score, UI_BreakThroughResult uiResult)
    {
        var run = ChallengeContext.Run;
        run.score = score;
        uiResult.ShowNoPenalty(score);
        this.Screen().InitBreakThroughUI(run.level + 1, score);
        return run;
    }

    private void ResumeAfterFailure(BreakThrough run)
    {
        ChallengeContext.Services.uIManager.Close<UI_BreakThrough>();
        LeaveForWait(deal: true);
        ChallengeContext.Store(run);
    }

    private void LeaveForWait(bool deal)
    {
        if (this.IsLeft())
        {
            return;
        }
        isToDeal = deal;
        machine!.ChangeState(this);
    }

    private void OpenAdvance(int passed)
    {
        var screens = ChallengeContext.Services.uIManager;
        var run = ChallengeContext.Run;
        screens.Open<UI_BreakThroughAdvance>();
        var advance = screens.Get<UI_BreakThroughAdvance>();
        advance.leaveAction = () => LeaveForWait(deal: false);
        advance.nextAction = () => LeaveForWait(deal: true);
        advance.ShowResult(passed, run.rewardList[passed - 1], run.rewardList[passed]);
    }

    private void OpenComplete()
    {
        var screens = ChallengeContext.Services.uIManager;
        screens.Open<UI_BreakThroughComplete>();
        var complete = screens.Get<UI_BreakThroughComplete>();
        complete.leaveAction = () => LeaveForWait(deal: false);
        complete.gameTable = this.Table();
    }

    private void OpenFailView()
    {
        var screens = ChallengeContext.Services.uIManager;
        screens.Open<UI_BreakThrough>();
        var route = screens.Get<UI_BreakThrough>();
        route.leaveAction = () =>
        {
            Leave();
            route.Init();
        };
        route.againAction = Again;
        route.reviveAction = Revive;
        route.adReviveAction = ADRevive;
    }
}
