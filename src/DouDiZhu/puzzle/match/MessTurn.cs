using DouDiZhu.Cards;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Match;

/// <summary>What the puzzle turn states share: their game, their seats and the commit of a play.</summary>
internal static class MessTurn
{
    public static MessGameInfo Info(this IGamePlayState state) =>
        state.playStateMachine?.gameInfo as MessGameInfo
        ?? throw new InvalidOperationException("a puzzle turn state runs only on a puzzle game");

    public static MessPlayer Seat(this IGamePlayState state, int seat) => state.Info().messPlayers[seat];

    /// <summary>
    /// Takes the cards out of the seat's hand and records them as the last play and in the move history, with the
    /// play's voice and type effect (at the effect anchor for straights, else at the head).
    /// </summary>
    public static void CommitPlay(this IGamePlayState state, int seat, List<int> cards)
    {
        var info = state.Info();
        var record = info.playerInfos[seat];
        var type = info.rule.GetCurrentCardType(cards);
        foreach (var card in cards)
        {
            record.tilesHand.Remove(card);
        }
        var services = MatchServices.Current;
        services.soundManager.PlayOutCards(record.headSex, type, cards[0]);
        var view = info.messPlayers[seat];
        var position = type is PokerType.DanShun or PokerType.ShuangShun ? view.GetEffectPos() : view.GetHeadPos();
        services.effectManager.ShowEffectPokerType(type, position, static () => { }, static () => { });
        info.gameTable.SaveDisCardList(cards, type, seat, -1);
        if (record.tilesHand.Count is 1 or 2)
        {
            services.soundManager.PlayAtLastPokerNum(record.headSex, record.tilesHand.Count);
            services.soundManager.PlayQuickMusic();
        }
    }
}
