using DouDiZhu.Cards;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Match;

/// <summary>What the puzzle turn states share: their game, their seats, and the commit and the voice of a play.</summary>
internal static class MessTurn
{
    public static MessGameInfo Info(this IGamePlayState state) =>
        state.playStateMachine?.gameInfo as MessGameInfo
        ?? throw new InvalidOperationException("a puzzle turn state runs only on a puzzle game");

    public static MessPlayer Seat(this IGamePlayState state, int seat) => state.Info().messPlayers[seat];

    /// <summary>
    /// Applies a seat's play to the game, and only to the game: the cards leave the seat's hand and become the last
    /// play and a move of the history. The states show it afterwards. Returns the type the play is recorded with.
    /// </summary>
    public static PokerType CommitPlay(this IGamePlayState state, int seat, List<int> cards)
    {
        var info = state.Info();
        var type = info.rule.GetCurrentCardType(cards);
        var hand = info.playerInfos[seat].tilesHand;
        foreach (var card in cards)
        {
            hand.Remove(card);
        }
        info.gameTable.SaveDisCardList(cards, type, seat, Play.NoValue);
        return type;
    }

    /// <summary>
    /// Voices a play already applied and starts its type effect (at the effect anchor for straights, else at the
    /// head); with one or two cards left, the seat also says so and the fast music starts.
    /// </summary>
    public static void VoicePlay(this IGamePlayState state, int seat, List<int> cards, PokerType type)
    {
        var info = state.Info();
        var record = info.playerInfos[seat];
        var services = MatchServices.Current;
        services.soundManager.PlayOutCards(record.headSex, type, cards[0]);
        var view = info.messPlayers[seat];
        var position = type is PokerType.DanShun or PokerType.ShuangShun ? view.GetEffectPos() : view.GetHeadPos();
        services.effectManager.ShowEffectPokerType(type, position, static () => { }, static () => { });
        if (record.tilesHand.Count is 1 or 2)
        {
            services.soundManager.PlayAtLastPokerNum(record.headSex, record.tilesHand.Count);
            services.soundManager.PlayQuickMusic();
        }
    }
}
