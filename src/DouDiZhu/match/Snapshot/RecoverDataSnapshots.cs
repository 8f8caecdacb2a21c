using System.Text.Json;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Snapshot;

/// <summary>Writing and reading the per-mode match snapshots of <see cref="RecoverData"/>.</summary>
public static class RecoverDataSnapshots
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>Builds the snapshot of the running match from its game information and stores it.</summary>
    public static void SaveGamblingPartyInfo(this RecoverData recoverData, GameInfo gameInfo, GameSessionState gameSessionState, List<int> noADData)
    {
        var table = gameInfo.gameTable;
        recoverData.SaveGamblingPartyInfo(new GamblingPartyInfo
        {
            _gameModel = gameInfo._gameModel,
            _GameSession = gameSessionState,
            disCardsInfo = table.disCardsInfo,
            detailGameInfo = table.detailGameInfo,
            shareInfo = table.shareInfo,
            pokerList = table.pokerList,
            landlordsPokers = table.landlordsPokers,
            noADPokers = table.noADPokers,
            noADData = noADData,
            lzTian = table.lzTian,
            lzDi = table.lzDi,
            callDZLowestMark = table.callDZLowestMark,
            callDZMaxMarkID = table.callDZMaxMarkID,
            currentInquiryPlayer = table.currentInquiryPlayer,
            betNum = table.betNum,
            lowestMark = table.lowestMark,
            isSpringLandlord = table.isSpringLandlord,
            isSpringFamer = table.isSpringFamer,
            landlordOutCardNum = table.landlordOutCardNum,
            dzID = table.dzID,
            playerInfos = gameInfo.playerInfos,
        });
    }

    /// <summary>Stores the record's JSON text under its mode's key, logging it only with the debug switch on (it holds every hand).</summary>
    public static void SaveGamblingPartyInfo(this RecoverData recoverData, GamblingPartyInfo gamblingPartyInfo)
    {
        var text = ToJson(gamblingPartyInfo);
        Debuger.Log(text);
        recoverData.SaveStringData(RecoverData.Key(gamblingPartyInfo._gameModel), text);
    }

    /// <summary>
    /// The mode's stored snapshot, or null when there is none or it cannot be restored: a text that does not
    /// parse or a record that fails <see cref="SnapshotCheck"/> is logged and deleted, never half used.
    /// </summary>
    public static GamblingPartyInfo? GetGamblingPartyInfo(this RecoverData recoverData, GameModel gameModel)
    {
        var text = recoverData.GetStringData(RecoverData.Key(gameModel));
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        GamblingPartyInfo? record;
        try
        {
            record = JsonSerializer.Deserialize<GamblingPartyInfo>(text, JsonOptions);
        }
        catch (JsonException e)
        {
            return Discard(recoverData, gameModel, "unreadable: " + e.Message);
        }
        var fault = record == null ? "empty" : SnapshotCheck.FindFault(record, gameModel);
        return fault == null ? record : Discard(recoverData, gameModel, fault);
    }

    /// <summary>True when a snapshot text is stored for the mode (whether or not it will pass the checks).</summary>
    public static bool HasSnapshot(this RecoverData recoverData, GameModel gameModel) =>
        !string.IsNullOrEmpty(recoverData.GetStringData(RecoverData.Key(gameModel)));

    public static string ToJson(GamblingPartyInfo gamblingPartyInfo) => JsonSerializer.Serialize(gamblingPartyInfo, JsonOptions);

    private static GamblingPartyInfo? Discard(RecoverData recoverData, GameModel gameModel, string fault)
    {
        EngineLog.Warning(string.Format("对局快照无效,已丢弃 {0}: {1}", gameModel, fault));
        recoverData.DeleteData(gameModel);
        return null;
    }
}
