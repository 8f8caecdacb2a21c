using DouDiZhu.Challenge.Screens;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

/// <summary>Between games: shows the route screen for sign-up or continue, or deals the next game at once.</summary>
public sealed class BreakThrough_Wait(bool isToDeal) : WaitDeal
{
    /// <summary>Deal at once instead of showing the route screen.</summary>
    public bool isToDeal = isToDeal;

    public override IState NextState => new BreakThrough_Deal();

    public override void GameEnter()
    {
        var run = ChallengeContext.Run;
        var screen = this.Screen();
        screen.InitBreakThroughUI(run.level + 1, run.score);
        run.InitNoFail();
        gameMachine!.gameInfo = new BreakThroughGameInfo(screen.GetUIPlayers(), ChallengeContext.Progress, run);
        InitWaitDealState(GameModel.BreakThrough, isToDeal);
        // The route screen starts the game; the table's own start button has nothing to start.
        screen.GameStartAction = null;
        if (isToDeal)
        {
            ChangedNextChanged();
            return;
        }
        var services = ChallengeContext.Services;
        services.uIManager.Open<UI_BreakThrough>();
        var route = services.uIManager.Get<UI_BreakThrough>();
        route.firstSignAction = FirstSign;
        route.signAction = Sign;
        route.adSignAction = ADSign;
        route.continueAction = Continue;
        route.BackLobbyAction = gameMachine.BackLooby;
    }

    public void FirstSign()
    {
        if (this.IsLeft())
        {
            return;
        }
        ChallengeContext.Events.AnalyticsButtonClickEvent(ChallengeContext.GoldSignButton);
        SignUp();
    }

    public void Sign()
    {
        if (this.IsLeft() || !ChallengeContext.TryPay(BreakThrough.SignGold))
        {
            return;
        }
        ChallengeContext.Events.AnalyticsButtonClickEvent(ChallengeContext.GoldSignButton);
        SignUp();
    }

    public void ADSign() => ChallengeContext.ShowVideo(() => !this.IsLeft(), () =>
    {
        ChallengeContext.Services.Ads.AnalyticsUseVideoEvent(ChallengeContext.SignVideo);
        SignUp();
    });

    public void Continue()
    {
        if (!this.IsLeft())
        {
            ChangedNextChanged();
        }
    }

    /// <summary>Starts the game: the table's start feedback, the match record's mode, the deal; the route screen closes.</summary>
    public override void ChangedNextChanged()
    {
        this.Screen().BreakThroughSignCall();
        StartMatch();
        ChallengeContext.Services.uIManager.Close<UI_BreakThrough>();
    }

    public override void FreeChangedNextCHanged()
    {
    }

    private void SignUp()
    {
        var run = ChallengeContext.Run;
        run.isSign = true;
        ChallengeContext.Progress.DataToJson(BreakThrough.StartScore, 0, true, false, false);
        ChangedNextChanged();
    }
}
