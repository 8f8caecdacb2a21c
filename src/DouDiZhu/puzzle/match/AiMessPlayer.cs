using DouDiZhu.Foundation;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// Seat 1 of a puzzle game: it plays the reply the puzzle service gives for the user's last move. The fetch starts
/// with the think pause; the seat moves once both the reply is there and the turn state has asked. A reply is
/// played only when it belongs to the running game and is a move the seat may make; otherwise the game has left the
/// level's script and the free restart is offered.
/// </summary>
public sealed class AiMessPlayer(IMessSeatView view, MessManager client, Func<bool> isPlaying, IMessPopUps popUps) : MessPlayer(view)
{
    public bool isGetOutCardFinish;
    public bool isThinkFinish;

    private int requestGeneration;

    public override void GetNextOutPokers()
    {
        View.ShowFace(0);
        isGetOutCardFinish = false;
        isThinkFinish = false;
        Request();
    }

    public override void MustOutCard(IMessPlayerMustOutCard mustOutCard)
    {
        isOneselfOutCards = true;
        isThinkFinish = true;
        messPlayerMustOutCard = mustOutCard;
        if (isGetOutCardFinish)
        {
            Move();
        }
    }

    public override void PlayCards(IMessPlayerPlayCards playCards)
    {
        isOneselfOutCards = false;
        isThinkFinish = true;
        messPlayerPlayCards = playCards;
        if (isGetOutCardFinish)
        {
            Move();
        }
    }

    private void Request()
    {
        requestGeneration = client.Generation;
        client.SetPlayerOutCardList(gameTable!.disCardsInfo.disCards);
        client.GetAiOutCardPokerPlan(OnReply, OnFailure, OnOffScript);
    }

    /// <summary>A reply of a game given up or restarted since it was asked for.</summary>
    private bool IsStale => !isPlaying() || requestGeneration != client.Generation;

    private void OnReply()
    {
        if (IsStale)
        {
            return;
        }
        isGetOutCardFinish = true;
        if (isThinkFinish)
        {
            Move();
        }
    }

    private void OnFailure()
    {
        if (!IsStale)
        {
            popUps.ShowNoNet(() =>
            {
                if (!IsStale)
                {
                    Request();
                }
            });
        }
    }

    private void OnOffScript()
    {
        if (!IsStale)
        {
            popUps.ShowFreeAgain();
        }
    }

    private void Move()
    {
        isGetOutCardFinish = false;
        isThinkFinish = false;
        var cards = MessReplyCheck.MatchToHand(client.NextAiCardList, playerInfo.tilesHand);
        if (cards == null || !MessReplyCheck.IsPlayable(cards, isOneselfOutCards, gameRule!, gameTable!.disCardsInfo))
        {
            Debuger.LogWarning("The puzzle service's reply is not a move the computer seat can make here.");
            popUps.ShowFreeAgain();
            return;
        }
        if (isOneselfOutCards)
        {
            messPlayerMustOutCard!.PlayerMustOutCard(cards);
        }
        else if (cards.Count > 0)
        {
            messPlayerPlayCards!.PlayerPlayCards(cards);
        }
        else
        {
            messPlayerPlayCards!.PlayerNoOutCards();
        }
        View.RemoveFromHand(cards);
    }
}
