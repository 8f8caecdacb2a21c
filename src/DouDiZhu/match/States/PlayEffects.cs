using DouDiZhu.Cards;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match.States;

/// <summary>What a lead and a beating play share once the cards are on the table: effect, stake and card counter.</summary>
internal static class PlayEffects
{
    /// <summary>
    /// Starts the card-type effect at the seat's effect anchor (straights) or avatar; the effect calls
    /// <paramref name="addBet"/> at once for a bomb or rocket and <paramref name="finish"/> when it has played. Then plays of seats 1 and 2 leave the card counter.
    /// </summary>
    public static void ShowAndCount(IGamePlayState state, int seat, PokerType pokerType, List<int> removed, Action finish, Action addBet)
    {
        var view = state.Screen().GetUIPlayers()[seat];
        var position = pokerType is PokerType.DanShun or PokerType.ShuangShun ? view.GetEffectPos() : view.GetHeadPos();
        var screen = state.Screen();
        MatchContext.Services.effectManager.ShowEffectPokerType(pokerType, position, finish, addBet);
        if (seat != 0)
        {
            screen.RefreshShowNoAD(state.Table().NoADRemove(removed));
        }
    }

    /// <summary>A bomb or rocket doubles the stake and counts as a bomb.</summary>
    public static void AddBet(GameTable table)
    {
        table.betNum *= 2;
        table.bombNum += 1;
    }
}
