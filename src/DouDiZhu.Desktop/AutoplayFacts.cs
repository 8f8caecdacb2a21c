/*
 * Builds one line of space-separated facts from the shared game data, so that lines written before
 * and after a restart can be compared. The player's figures and the phase are present in each
 * line; match, settlement and challenge facts join only when they apply.
 */
using System.Globalization;
using DouDiZhu.Challenge;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;

namespace DouDiZhu.Desktop;

/// <summary>
/// The line the autoplayer writes when it reaches a table or stops at a moment: what a restart must keep of the
/// mode's match and of the player, as <c>name=value</c> pairs.
/// </summary>
public static class AutoplayFacts
{
    public static string Of(GameModel mode, bool resumed)
    {
        var data = GameData.Instance;
        var player = data.playerInfoData;
        var schedule = data.GetCurrentGameModelSchedule(mode);
        var facts = new List<(string, object)>
        {
            ("mode", mode),
            ("resumed", resumed),
            ("phase", schedule.gameSessionState),
            ("gold", player.PlayerGold),
            ("points", player.PlayerIntegral),
            ("streak", player.PlayerRowWinNum),
            ("wins", player.PlayerWinNum),
            ("losses", player.PlayerFailedNum),
        };
        // Card counts and the hand need a running match with exactly three seats; otherwise both
        // facts are left out.
        if (schedule.isPlaying && schedule.gameInfo is GameInfo { playerInfos.Length: 3 } match)
        {
            facts.Add(("seats", string.Join('/', match.playerInfos.Select(seat => seat.tilesHand.Count))));
            // Sorted, so the same cards give the same text whatever order the hand holds them in.
            facts.Add(("hand", string.Join('.', match.playerInfos[0].tilesHand.Order())));
        }
        if (schedule.gameSessionState == GameSessionState.Over && schedule.gameInfo is GameInfo settled)
        {
            facts.Add(("earned", settled.gameTable.playerIntegral));
        }
        if (mode == GameModel.BreakThrough)
        {
            var run = BreakThroughInit.Instance.Run(data.breakThroughData);
            facts.Add(("level", run.level));
            facts.Add(("score", run.score));
            facts.Add(("failed", run.isFail));
            facts.Add(("signed", run.isSign));
        }
        // The invariant culture keeps numbers independent of the machine's locale; enum values
        // appear by name.
        return string.Join(' ', facts.Select(f => f.Item1 + "=" + Convert.ToString(f.Item2, CultureInfo.InvariantCulture)));
    }
}
