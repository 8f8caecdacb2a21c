using DouDiZhu.Challenge.States;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Players;

namespace DouDiZhu.Challenge;

/// <summary>The level challenge as a table mode: the fourth table, the route screen before each game.</summary>
public sealed class BreakThroughMode : MatchMode
{
    public override ModeFacts Facts { get; } = new(GameModel.BreakThrough, ScheduleSlot: 4, DisplayName: "闯关",
        ScoreEvent: "NEW_breakThrough_score", WinRatePrefix: "", KeepsSnapshot: true, TableScreen: "UIGame 4");

    public override string? RecordCode => null;

    public override int UploadBit => 0;

    public override bool IsSwitchedOn => DataCfg.EnableBreakThroughGame;

    public override GameInfo NewGameInfo(IUIPlayer?[] views, PlayerInfo[] seats) =>
        new BreakThroughGameInfo(views, seats, ChallengeContext.Progress, ChallengeContext.Run);

    /// <summary>A resumed challenge game counts as a stage start and shows the stage badges, as a deal does.</summary>
    public override void Resumed(IMatchTable screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var run = ChallengeContext.Run;
        ChallengeContext.Events.AnalyticsBreakThroughStartSmallGame(run.level + 1);
        screen.InitBreakThroughUI(run.level + 1, run.score);
    }

    public override IState NewWaitDeal() => new BreakThrough_Wait(false);

    public override IState NewAgainDeal() => new BreakThrough_AgainDeal();

    public override IState NewDeal() => new BreakThrough_Deal();

    public override IState NewCallDZ(int bidder) => new BreakThrough_CallDZ(bidder);

    public override IState NewBeDoubled() => new BreakThrough_BeDoubled();

    public override IState NewResumedPlay() => new BreakThrough_InGamePlay(true);
}
