using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;

namespace DouDiZhu.Native;

/// <summary>
/// An error report's content: the error, when and where it happened, and the table of the current mode's live match
/// (hands, the hands when the bidding ended, the selected cards, the last play, the landlord). Serialised with its
/// members in this order.
/// </summary>
public sealed class BugConfig
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public string condition = "";
    public string stackTrace = "";
    public string bugTime = "";
    public string buildVersion = "";
    public string netStatus = "";
    public string phoneModel = "";
    public List<int> playerHands = [];
    public List<int> ai1Hands = [];
    public List<int> ai2Hands = [];
    public List<int> initialPlayerHands = [];
    public List<int> initialAi1Hands = [];
    public List<int> initialAi2Hands = [];
    public List<int> playerSelectPokers = [];
    public List<int> disCards = [];
    public int disCardID;
    public int dzID;
    public string disCardType = "";

    /// <summary>The desktop's network answer: the stand-in network check always finds the local network.</summary>
    public const string LocalNetwork = "ReachableViaLocalAreaNetwork_WIFI";

    /// <summary>The report of an error seen at <paramref name="now"/>, with the current mode's live match from <paramref name="data"/>.</summary>
    public static BugConfig Of(string condition, string stackTrace, DateTime now, GameData data)
    {
        var bug = new BugConfig
        {
            condition = condition,
            stackTrace = stackTrace,
            bugTime = now.ToString(CultureInfo.CurrentCulture),
            buildVersion = ApplicationInfo.version,
            netStatus = LocalNetwork,
            phoneModel = RuntimeInformation.OSDescription,
            playerSelectPokers = [.. data.playerSelectPokers],
        };
        var schedule = data.GetCurrentGameModelSchedule(data._gameModel);
        if (schedule?.gameInfo is GameInfo info)
        {
            bug.playerHands = [.. info.playerInfos[0].tilesHand];
            bug.ai1Hands = [.. info.playerInfos[1].tilesHand];
            bug.ai2Hands = [.. info.playerInfos[2].tilesHand];
            var last = info.gameTable.disCardsInfo;
            bug.disCards = [.. last.disCards];
            bug.disCardID = last.disCardPlayerID;
            bug.dzID = info.gameTable.dzID;
            bug.disCardType = last.disCardPokerType.ToString();
        }
        if (schedule?.initialPlayerHands is { Count: 3 } initial)
        {
            bug.initialPlayerHands = [.. initial[0]];
            bug.initialAi1Hands = [.. initial[1]];
            bug.initialAi2Hands = [.. initial[2]];
        }
        return bug;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Options);
}
