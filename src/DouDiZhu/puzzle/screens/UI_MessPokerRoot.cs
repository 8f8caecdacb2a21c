using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Hand;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The user's puzzle hand: a tap or a slide toggles the touched cards; a hint raises exactly its cards.</summary>
public sealed class UI_MessPokerRoot : UI_Player_PokerRootBase
{
    public override void OnPokerUp(UI_Poker poker)
    {
        PokerSelectUp();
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
