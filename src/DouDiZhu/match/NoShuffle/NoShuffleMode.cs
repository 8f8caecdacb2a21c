/*
 * Supplies the no-shuffle mode's match container and the states a match can start, redeal or
 * resume in. It keeps the base class's NewAfterLandlordCards and NewWildReveal, so landlord cards
 * lead directly to doubling and asking for a wild reveal throws.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Match.NoShuffle;

/// <summary>The NoShuffle mode: the next deck is this match's cards in play order.</summary>
public sealed class NoShuffleMode : MatchMode
{
    public override ModeFacts Facts { get; } = new(GameModel.NoShuffle, ScheduleSlot: 1, DisplayName: "不洗牌",
        ScoreEvent: "NEW_noShuffle_score", WinRatePrefix: "bxp_", KeepsSnapshot: true, TableScreen: "UIGame 2");

    public override string? RecordCode => "2";

    public override int UploadBit => 2;

    public override GameInfo NewGameInfo(IUIPlayer?[] views, PlayerInfo[] seats) => new NoShuffleGameInfo(views, seats);

    public override IState NewWaitDeal() => new NoShuffle_WaitDeal(true);

    public override IState NewAgainDeal() => new NoShuffle_AgainDeal();

    public override IState NewDeal() => new NoShuffle_Deal();

    public override IState NewCallDZ(int bidder) => new NoShuffle_CallDZ(bidder);

    public override IState NewBeDoubled() => new NoShuffle_BeDoubled();

    /// <summary>
    /// True marks a resumed hand; the normal path through NoShuffle_BeDoubled passes false.
    /// </summary>
    public override IState NewResumedPlay() => new NoShuffle_InGamePlay(true);
}
