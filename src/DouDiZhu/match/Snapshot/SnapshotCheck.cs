using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Match.Snapshot;

/// <summary>Decides whether a read snapshot is whole enough to rebuild its match from.</summary>
public static class SnapshotCheck
{
    private const int DeckSize = 54;
    private const int HighestCardId = 66;

    /// <summary>Null when the record can be restored as a match of <paramref name="gameModel"/>; otherwise what is wrong.</summary>
    public static string? FindFault(GamblingPartyInfo record, GameModel gameModel)
    {
        if (record._gameModel != gameModel)
        {
            return "mode " + record._gameModel;
        }
        if (record._GameSession is < GameSessionState.MakeSureLZTian or > GameSessionState.Playing)
        {
            return "phase " + (int)record._GameSession;
        }
        if (record.playerInfos is not { Length: 3 } || record.playerInfos.Any(info => info == null))
        {
            return "seat records";
        }
        if (record.disCardsInfo == null || record.detailGameInfo == null || record.shareInfo == null ||
            record.pokerList == null || record.landlordsPokers == null || record.noADPokers == null || record.noADData == null)
        {
            return "missing member";
        }
        var seats = record.playerInfos!;
        return FindSeatFault(record, seats!) ?? FindCardFault(record, seats!);
    }

    private static string? FindSeatFault(GamblingPartyInfo record, PlayerInfo[] seats)
    {
        int[] seatFields = [record.dzID, record.callDZMaxMarkID, record.currentInquiryPlayer, record.disCardsInfo.dzID, record.disCardsInfo.disCardPlayerID];
        if (seatFields.Any(seat => seat is < -1 or > 2))
        {
            return "seat number";
        }
        for (var i = 0; i < seats.Length; i++)
        {
            var info = seats[i];
            if (info.id != i || info.callDZMark is < -1 or > 3 || info.tilesHand == null || info.disCardPoker == null ||
                info.lzPokers == null || info.noTubePokerList == null)
            {
                return "seat record " + i;
            }
        }
        var isLandlordKnown = record._GameSession >= GameSessionState.MakeSureLZDi;
        if (isLandlordKnown && record.dzID is < 0 or > 2)
        {
            return "landlord seat";
        }
        if (record._GameSession >= GameSessionState.Deal && record.currentInquiryPlayer < 0)
        {
            return "turn seat";
        }
        return null;
    }

    private static string? FindCardFault(GamblingPartyInfo record, PlayerInfo[] seats)
    {
        var hands = seats.SelectMany(info => info.tilesHand).ToList();
        var cards = hands.Concat(record.landlordsPokers).Concat(seats.SelectMany(info => info.disCardPoker)).Concat(record.disCardsInfo.disCards);
        if (cards.Any(id => id is < 0 or > HighestCardId))
        {
            return "card id";
        }
        var held = hands.Count + record.landlordsPokers.Count;
        var expected = record._GameSession switch
        {
            GameSessionState.MakeSureLZTian => 0,
            // Once the landlord is known the landlord cards are in a hand and also kept on the table.
            GameSessionState.Deal or GameSessionState.CallDZ => DeckSize,
            _ => DeckSize + record.landlordsPokers.Count,
        };
        // In play, cards have left the hands, so only an excess or an empty hand set is certain to be wrong.
        var isWrong = record._GameSession == GameSessionState.Playing ? held > expected || hands.Count == 0 : held != expected;
        if (isWrong || (record._GameSession > GameSessionState.MakeSureLZTian && record.landlordsPokers.Count != 3))
        {
            return "card count " + held;
        }
        return null;
    }
}
