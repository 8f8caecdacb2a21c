using DouDiZhu.App.Data;
using DouDiZhu.Cards;

namespace DouDiZhu.Puzzle;

/// <summary>
/// Seat 0 of a puzzle game: the user's turn waits for the screen's play or pass button. A selection is played only
/// when the user holds it and it is a legal combination that beats the table (any legal one when leading). When the
/// level's reply tree says the user cannot beat the computer's play (<paramref name="mustPass"/>), the play button
/// passes, and a remaining hand that is one combination passes at once.
/// </summary>
public sealed class UserMessPlayer(IMessUserSeatView view, Func<bool> mustPass) : MessPlayer(view)
{
    private IMessUserSeatView UserView { get; } = view;

    /// <summary>Takes the profile's stored sex into the seat record, whose voice the seat's plays use.</summary>
    public void SetPlayerHead() => playerInfo.headSex = GameData.Instance.playerInfoData.PlayerSex == HeadSex.Nv ? HeadSex.Nv : HeadSex.Nan;

    public override void GameStart()
    {
        base.GameStart();
        SetPlayerHead();
    }

    public override void MustOutCard(IMessPlayerMustOutCard mustOutCard)
    {
        isOneselfOutCards = true;
        messPlayerMustOutCard = mustOutCard;
        messPlayerPlayCards = null;
        UserView.ShowPlayButtons(isLead: true, mustPass: false);
    }

    public override void PlayCards(IMessPlayerPlayCards playCards)
    {
        isOneselfOutCards = false;
        messPlayerPlayCards = playCards;
        messPlayerMustOutCard = null;
        var cannotBeat = mustPass();
        UserView.ShowPlayButtons(isLead: false, cannotBeat);
        if (cannotBeat && gameRule!.IsCanOutCardType(playerInfo.tilesHand, PokerType.None) != PokerType.Error)
        {
            TryPass();
        }
    }

    public override void GetNextOutPokers()
    {
    }

    /// <summary>The play button: false, with nothing changed, when the selection cannot be played now.</summary>
    public bool TryPlay(List<int> selected)
    {
        if (!isOneselfOutCards && messPlayerPlayCards != null && mustPass())
        {
            return TryPass();
        }
        var cards = selected.Distinct().OrderByDescending(static id => id).ToList();
        var isTurn = isOneselfOutCards ? messPlayerMustOutCard != null : messPlayerPlayCards != null;
        if (!isTurn || cards.Count == 0 || !cards.All(playerInfo.tilesHand.Contains)
            || !MessReplyCheck.IsPlayable(cards, isOneselfOutCards, gameRule!, gameTable!.disCardsInfo))
        {
            return false;
        }
        var lead = messPlayerMustOutCard;
        var follow = messPlayerPlayCards;
        EndTurn();
        if (lead != null)
        {
            lead.PlayerMustOutCard(cards);
        }
        else
        {
            follow!.PlayerPlayCards(cards);
        }
        View.RemoveFromHand(cards);
        return true;
    }

    /// <summary>The pass button: only while following.</summary>
    public bool TryPass()
    {
        if (messPlayerPlayCards is not { } follow)
        {
            return false;
        }
        EndTurn();
        follow.PlayerNoOutCards();
        return true;
    }

    private void EndTurn()
    {
        messPlayerMustOutCard = null;
        messPlayerPlayCards = null;
        UserView.HidePlayButtons();
    }
}
