/*
 * Supplies the wild-card mode's match container and the states a match can start, redeal or resume
 * in. From NewWaitDeal the states chain themselves: wait, heaven reveal, deal, bidding, landlord
 * cards, earth reveal, doubling, play, result. The container built here wraps saved seats, while a
 * new match gets its own from LZ_WaitDeal.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Match.LZ;

/// <summary>The wild-card mode: a heaven wild face before the deal and an earth wild face after the bidding.</summary>
public sealed class LZMode : MatchMode
{
    public override ModeFacts Facts { get; } = new(GameModel.LZ, ScheduleSlot: 2, DisplayName: "癞子",
        ScoreEvent: "NEW_leper_score", WinRatePrefix: "lz_", KeepsSnapshot: true, TableScreen: "UIGame 3");

    public override string? RecordCode => "4";

    public override int UploadBit => 4;

    public override GameInfo NewGameInfo(IUIPlayer?[] views, PlayerInfo[] seats) => new LZGameInfo(views, seats);

    public override IState NewWaitDeal() => new LZ_WaitDeal(true);

    public override IState NewAgainDeal() => new LZ_AgainDeal();

    public override IState NewDeal() => new LZ_Deal();

    public override IState NewCallDZ(int bidder) => new LZ_CallDZ(bidder);

    public override IState NewBeDoubled() => new LZ_BeDoubled();

    public override IState NewResumedPlay() => new LZ_InGamePlay(true);

    /// <summary>
    /// Replaces the default doubling offer, since the earth face must be fixed first; that reveal
    /// then leads to LZ_BeDoubled itself.
    /// </summary>
    public override IState NewAfterLandlordCards() => new LZ_MakeSureLZ(LZModel.DiLZ);

    public override IState NewWildReveal(LZModel lZModel) => new LZ_MakeSureLZ(lZModel);
}
