/*
 * Checks which saved matches the game accepts when a mode is entered. SavedInDoubling plays a real
 * match up to the doubling and returns its snapshot as JSON, which a test damages, alters or
 * leaves whole before storing it under the mode's recovery key in another match. Entering the mode
 * reads that key, so the text must be stored first. A refused snapshot is removed and the mode
 * waits for a new game; an accepted one stays stored and the match leaves the Wait phase.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Snapshot;

namespace DouDiZhu.Tests.Match.States;

public sealed class SnapshotCheckTests
{
    /// <summary>
    /// Must not be LZ, or the "another mode's record" fault would change nothing.
    /// </summary>
    private const GameModel Mode = GameModel.Classics;

    /// <summary>
    /// Each name must match a case in Break word for word: an unmatched name leaves the record
    /// whole, and the test then fails because the snapshot is accepted.
    /// </summary>
    public static TheoryData<string> Faults => new()
    {
        "unreadable text",
        "two seat records",
        "seat record out of place",
        "card id 67",
        "card id -1",
        "landlord seat 3",
        "turn seat -2",
        "phase None",
        "phase Over",
        "unknown phase",
        "hand one card short",
        "one card too many",
        "another mode's record",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_snapshot_that_fails_its_checks_is_deleted_with_a_warning_and_the_mode_starts_fresh(string fault)
    {
        var text = Break(SavedInDoubling(), fault);
        var match = new MatchHarness(2);
        match.Data.recoverData.SaveStringData(RecoverData.Key(Mode), text);
        // Opened before the mode is entered, because the warning is logged during that call.
        using var log = new LogCapture();

        match.startGameAction!(Mode);

        Assert.False(match.Data.recoverData.HasSnapshot(Mode));
        Assert.Equal(GameSessionState.Wait, match.Phase(Mode));
        Assert.Contains(log.Of(LogType.Warning), line => line.StartsWith("对局快照无效", StringComparison.Ordinal));
    }

    /// <summary>
    /// The control for the faults above: the same record, undamaged, is accepted, so their refusals
    /// come from the damage alone.
    /// </summary>
    [Fact]
    public void An_unbroken_snapshot_passes_the_checks_and_restores()
    {
        var match = new MatchHarness(2);
        match.Data.recoverData.SaveStringData(RecoverData.Key(Mode), SavedInDoubling().ToJsonString());

        match.startGameAction!(Mode);

        Assert.True(match.Data.recoverData.HasSnapshot(Mode));
        Assert.NotEqual(GameSessionState.Wait, match.Phase(Mode));
    }

    [Fact]
    public void The_landlord_flag_follows_the_saved_landlord_seat_not_stale_seat_flags()
    {
        var record = SavedInDoubling();
        var landlord = (int)record["dzID"]!;
        var seats = record["playerInfos"]!.AsArray();
        for (var i = 0; i < 3; i++)
        {
            // Every flag is inverted: with the landlord at seat 1 the record says true, false,
            // true, and the restore must give false, true, false.
            seats[i]!["isLandlord"] = i != landlord;
        }
        var match = new MatchHarness(2);
        match.Data.recoverData.SaveStringData(RecoverData.Key(Mode), record.ToJsonString());

        match.startGameAction!(Mode);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == landlord), match.Info(Mode).playerInfos.Select(s => s.isLandlord));
    }

    /// <summary>A real snapshot taken while the human is offered the double, where every card count is exact.</summary>
    private static JsonObject SavedInDoubling()
    {
        var match = new MatchHarness(2, 3);
        // Bidding opens at seat 0, the human, whose scripted answer is 3.
        match.Data.gameTableData.CallDZStartID = 0;
        match.startGameAction!(Mode);
        match.Step();
        // Leaves the doubling offer unanswered, which holds the match in DoubleBe.
        match.Screen(Mode).IsAnsweringDoubling = false;
        match.Screen(Mode).GameStartAction!(false);
        match.StepUntil(() => match.Phase(Mode) == GameSessionState.DoubleBe, seconds: 1f / 60f);
        // Losing focus makes the game save the match as it stands.
        match.Data.OnApplicationFocusFunc(false);
        return JsonNode.Parse(match.Data.recoverData.GetStringData(RecoverData.Key(Mode)))!.AsObject();
    }

    private static string Break(JsonObject record, string fault)
    {
        var seats = record["playerInfos"]!.AsArray();
        var hand = seats[1]!["tilesHand"]!.AsArray();
        switch (fault)
        {
            case "unreadable text":
                // The first 40 characters end inside the object, so the text cannot be parsed.
                return record.ToJsonString()[..40];
            case "two seat records":
                seats.RemoveAt(2);
                break;
            case "seat record out of place":
                seats[1]!["id"] = 2;
                break;
            case "card id 67":
                // Replaces a card instead of adding one, so the hand's count stays right and only
                // the id is at fault.
                hand[0] = 67;
                break;
            case "card id -1":
                record["landlordsPokers"]!.AsArray()[0] = -1;
                break;
            case "landlord seat 3":
                record["dzID"] = 3;
                break;
            case "turn seat -2":
                record["currentInquiryPlayer"] = -2;
                break;
            case "phase None":
                record["_GameSession"] = (int)GameSessionState.None;
                break;
            case "phase Over":
                record["_GameSession"] = (int)GameSessionState.Over;
                break;
            case "unknown phase":
                record["_GameSession"] = 42;
                break;
            case "hand one card short":
                hand.RemoveAt(0);
                break;
            case "one card too many":
                // The cast takes the number out of its node; adding the node itself would throw,
                // as a JSON node can have only one parent.
                hand.Add((int)hand[0]!);
                break;
            case "another mode's record":
                record["_gameModel"] = (int)GameModel.LZ;
                break;
        }
        return record.ToJsonString();
    }
}
