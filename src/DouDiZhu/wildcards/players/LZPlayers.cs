/*
 * Hands LZSeats two factories, one making the computer seat with its random source and lead
 * profile, the other making the wild-card rule.
 */
using DouDiZhu.App.Config;
using DouDiZhu.Cards;
using DouDiZhu.Match;
using DouDiZhu.Match.LZ;
using DouDiZhu.Match.Screens;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

/// <summary>Puts the wild-card computer seats and the wild-card rule into LZ matches.</summary>
public static class LZPlayers
{
    public static void Install() => LZSeats.Install(
        () => new LZAIPlayer(MatchRuntime.Random, () =>
        {
            // Read inside the callback, so each call takes the player data and settings of that
            // moment, not those at install.
            var player = MatchServices.Current.gameData.playerInfoData;
            return new LeadProfile
            {
                CurrentLv = player.CurrentLv(),
                PlayerRowWinNum = player.PlayerRowWinNum,
                CanOpenHigherAI = player.CanOpenHigherAI(),
                AIX = DataCfg.AIX,
                AIY = DataCfg.AIY,
            };
        }),
        static () => new LZPokerRule());
}
