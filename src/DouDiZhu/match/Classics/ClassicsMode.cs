/*
 * Supplies the Classics match info, states and mode facts, so code that works through MatchMode
 * can run this mode without naming its classes. Each factory call builds a new object, so no state
 * instance is reused between stages.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Match.Classics;

/// <summary>The Classics mode.</summary>
public sealed class ClassicsMode : MatchMode
{
    public override ModeFacts Facts { get; } = new(GameModel.Classics, ScheduleSlot: 0, DisplayName: "经典",
        ScoreEvent: "NEW_classic_score", WinRatePrefix: "jd_", KeepsSnapshot: true, TableScreen: "UIGame 1");

    public override string? RecordCode => "1";

    public override int UploadBit => 1;

    public override GameInfo NewGameInfo(IUIPlayer?[] views, PlayerInfo[] seats) => new ClassicGameInfo(views, seats);

    public override IState NewWaitDeal() => new Classics_WaitDeal(true);

    public override IState NewAgainDeal() => new Classics_AgainDeal();

    public override IState NewDeal() => new Classics_Deal();

    public override IState NewCallDZ(int bidder) => new Classics_CallDZ(bidder);

    public override IState NewBeDoubled() => new Classics_BeDoubled();

    /// <summary>
    /// True marks a game being resumed; Classics_BeDoubled passes false when play follows doubling.
    /// </summary>
    public override IState NewResumedPlay() => new Classics_InGamePlay(true);
}
