using DouDiZhu.Cards;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match.States;

/// <summary>What a lead and a beating play share once applied: how they are shown, and the stake a bomb doubles.</summary>
internal static class PlayEffects
{
    /// <summary>Shows a play already applied to the match: the seat's card count and its played row.</summary>
    public static void ShowPlay(IGamePlayState state, int seat)
    {
        var record = state.Info().playerInfos[seat];
        var screen = state.Screen();
        screen.RefreshtileHandNum(seat, record.tilesHand.Count);
        screen.ShowOutCard(seat, record.disCardPoker, record.lzPokers, record.isLandlord);
    }

    /// <summary>
    /// Starts the card-type effect at the seat's effect anchor (straights) or avatar, which calls
    /// <paramref name="addBet"/> at once for a bomb or rocket and <paramref name="finish"/> when it has played; then,
    /// for seats 1 and 2, shows the card counter the play has already been taken off.
    /// </summary>
    public static void ShowEffect(IGamePlayState state, int seat, PokerType pokerType, Action finish, Action addBet)
    {
        var screen = state.Screen();
        var view = screen.GetUIPlayers()[seat];
        var position = pokerType is PokerType.DanShun or PokerType.ShuangShun ? view.GetEffectPos() : view.GetHeadPos();
        MatchContext.Services.effectManager.ShowEffectPokerType(pokerType, position, finish, addBet);
        if (seat != 0)
        {
            screen.RefreshShowNoAD(state.Table().noADPokers);
        }
    }

    /// <summary>A bomb or rocket doubles the stake and counts as a bomb.</summary>
    public static void AddBet(GameTable table)
    {
        table.betNum *= 2;
        table.bombNum += 1;
    }
}
