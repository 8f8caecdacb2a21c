/*
 * Reports the stage start, shows stage and score with the buttons off, then sets up the inherited
 * deal, which leads to BreakThrough_CallDZ.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

/// <summary>The challenge deal: the stage badges and the stage-start event; no good-luck shuffle; the counter by games left.</summary>
public sealed class BreakThrough_Deal : Deal
{
    public override IState NextState => new BreakThrough_CallDZ(inquriyPlayer);

    protected override bool TakesGoodLuckShuffle => false;

    protected override bool SwitchesPages => false;

    public override void GameEnter()
    {
        var run = ChallengeContext.Run;
        // run.level counts from 0, so level 0 is reported and shown as stage 1.
        ChallengeContext.Events.AnalyticsBreakThroughStartSmallGame(run.level + 1);
        var screen = this.Screen();
        screen.InitBreakThroughUI(run.level + 1, run.score);
        screen.SetIsButtonCorresponding(false);
        InitStateInfo();
    }

    public override void TransitionHand()
    {
    }

    /// <summary>
    /// BreakThrough_Result lowers this count when a stage is passed, completed or failed: 1 still
    /// opens the counter, 0 does not.
    /// </summary>
    protected override bool IsCounterOpen() => ChallengeContext.Data.gamePropData.BreakThroughNoADResidueNum > 0;
}
