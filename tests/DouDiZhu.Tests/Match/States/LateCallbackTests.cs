using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Match.States;

public sealed class LateCallbackTests
{
    public static TheoryData<string> Callbacks => new()
    {
        "start button",
        "deal end",
        "bid",
        "landlord cards face up",
        "doubling offer",
        "lead",
        "follow",
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void A_callback_of_a_state_already_left_changes_nothing(string callback)
    {
        const GameModel mode = GameModel.NoShuffle;
        var match = new MatchHarness(21, 3);
        match.Data.playerInfoData.PlayerGold = 1000;
        match.Data.gameTableData.CallDZStartID = 0;
        match.startGameAction!(mode);
        match.Step();
        match.Watch(mode, false);
        var screen = match.Screen(mode);
        var start = screen.GameStartAction!;
        start(false);
        var info = match.Info(mode);
        var seats = info.players.Cast<WatchedSeat>().ToArray();
        match.StepUntil(() => seats.Sum(s => s.Receivers.Count) >= 4 && info.playerInfos.All(s => s.tilesHand.Count > 0), seconds: 1f / 60f);
        var before = Fingerprint(match, mode);

        switch (callback)
        {
            case "start button":
                start(false);
                break;
            case "deal end":
                screen.LastDealFinish!();
                break;
            case "bid":
                match.Script.LastBid!(3);
                break;
            case "landlord cards face up":
                screen.LastLandlordCardsUp!();
                break;
            case "doubling offer":
                screen.DoublingOffer!.Value.Double();
                screen.DoublingOffer!.Value.Be();
                screen.DoublingOffer!.Value.No();
                break;
            case "lead":
                seats[0].Receivers[0].OutCardCallBack([info.playerInfos[0].tilesHand[0]], [info.playerInfos[0].tilesHand[0]], [], PokerType.DanPai);
                break;
            case "follow":
                seats[1].Receivers[0].OutCardCallBack([], [], [], PokerType.None);
                break;
        }

        Assert.Equal(before, Fingerprint(match, mode));
    }

    /// <summary>Everything a late callback could wrongly change, as one text.</summary>
    private static string Fingerprint(MatchHarness match, GameModel mode)
    {
        var info = match.Info(mode);
        var table = info.gameTable;
        var record = match.Data.GetCurrentGameModelSchedule(mode);
        var detail = table.detailGameInfo;
        return string.Join(
            " | ",
            record.gameSessionState,
            record.isSendPokerFinish,
            match.Data.playerInfoData.PlayerGold,
            detail.card,
            detail.score,
            detail.mul,
            detail.play,
            table.callDZLowestMark,
            table.lowestMark,
            table.betNum,
            table.dzID,
            table.currentInquiryPlayer,
            table.landlordOutCardNum,
            table.isSpringLandlord,
            table.isSpringFamer,
            string.Join(",", table.noADPokers),
            string.Join(" / ", info.playerInfos.Select(s => string.Join(",", s.tilesHand))));
    }
}
