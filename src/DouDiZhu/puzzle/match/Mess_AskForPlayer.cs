/*
 * Hands the turn to the given seat and waits, passing itself as the callback target. A pass leads
 * to Mess_DoNotCards, a list of cards to Mess_PlayCards; both commit the move themselves, so
 * nothing is recorded here.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;

namespace DouDiZhu.Puzzle.Match;

/// <summary>Asks a seat to beat the last play or pass.</summary>
public sealed class Mess_AskForPlayer(int playerID) : IGamePlayState, IMessPlayerPlayCards
{
    public readonly int playerID = playerID;
    public IState? next;

    public override IState? NextState => next;

    public override void GamePlayEnter() => this.Seat(playerID).PlayCards(this);

    public void PlayerNoOutCards()
    {
        next = new Mess_DoNotCards();
        machine?.ChangeState(this);
    }

    public void PlayerPlayCards(List<int> cards)
    {
        next = new Mess_PlayCards(cards);
        machine?.ChangeState(this);
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
