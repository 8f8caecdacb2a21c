using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Hand;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The user's puzzle hand: a release toggles the touched cards, then the seat's hint engine completes a tap or narrows
/// a slide to a play, and the play button greys while the raised cards cannot be played; a hint raises exactly its cards.
/// </summary>
public sealed class UI_MessPokerRoot : UI_Player_PokerRootBase
{
    private UI_MessUserSeat? seat;

    private UI_MessUserSeat Seat => seat ??= GameObject.Parent?.GetComponent<UI_MessUserSeat>()
        ?? throw new InvalidOperationException("The puzzle hand lies in the user's seat.");

    public override void OnPokerUp(UI_Poker poker)
    {
        PokerSelectUp();
        if (Seat.player is { } player)
        {
            CompleteSelection(Seat.HandCards, player.HintPoker, player.SlideHintPoker);
            Seat.PlayerCardIsGray(selectPokersIDList.Count > 0 && !player.IsRightPokerType([.. selectPokersIDList]));
        }
        PokerSelectOutGray();
    }

    public override void ShowAutoHintPokers(List<UI_Poker> handPokers, List<int> pokers)
    {
        RemoveAllSelectPoker();
        foreach (var poker in handPokers)
        {
            if (pokers.Contains(poker.GetID()))
            {
                poker.SetPokerIsSelect(true);
                selectPokersList.Add(poker);
                selectPokersIDList.Add(poker.GetID());
            }
        }
    }

    public override void ClearnEffect()
    {
    }
}
