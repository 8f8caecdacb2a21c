using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// Seat 0 of a puzzle game: the user's turn waits for the screen's play or pass button. A selection is played only
/// when the user holds it and it is a legal combination that beats the table (any legal one when leading). When the
/// level's reply tree says the user cannot beat the computer's play (<paramref name="mustPass"/>), the play button
/// passes, and a remaining hand that is one combination passes at once. An ordinary user seat, with the computer in
/// both opponents' places, is the hint engine of the hand's tap and slide completion, and a hand that its hint plays
/// whole is played by itself.
/// </summary>
public sealed class UserMessPlayer(IMessUserSeatView view, Func<bool> mustPass) : MessPlayer(view)
{
    private OrdinaryUserPlayer? hints;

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
        hints = NewHintEngine();
        UserView.ShowPlayButtons(isLead: true, mustPass: false);
        AutoPutPokers();
    }

    public override void PlayCards(IMessPlayerPlayCards playCards)
    {
        isOneselfOutCards = false;
        messPlayerPlayCards = playCards;
        messPlayerMustOutCard = null;
        hints = NewHintEngine();
        var cannotBeat = mustPass();
        UserView.ShowPlayButtons(isLead: false, cannotBeat);
        if (cannotBeat)
        {
            if (gameRule!.IsCanOutCardType(playerInfo.tilesHand, PokerType.None) != PokerType.Error)
            {
                TryPass();
            }
            return;
        }
        AutoPutPokers();
    }

    /// <summary>The play that a tap on one to three raised cards completes to; empty outside the user's turn or when none.</summary>
    public List<int> HintPoker(List<int> raised) => hints?.HintPoker(raised) ?? [];

    /// <summary>The best play among the cards a slide raised; empty outside the user's turn or when none.</summary>
    public List<int> SlideHintPoker(List<int> raised) => hints?.SlideHintPoker(raised) ?? [];

    /// <summary>Whether the raised cards may be played now.</summary>
    public bool IsRightPokerType(List<int> raised) => hints?.IsRightPokerType(raised) ?? false;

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

    /// <summary>When the hint for this turn is the whole hand, the hand plays itself.</summary>
    private void AutoPutPokers()
    {
        var hand = playerInfo.tilesHand;
        var hint = hints!.PlayerHint(false);
        if (hint.Count == 0 || !HintPokersIsPokerList(hint, hand))
        {
            return;
        }
        UserView.PlayWholeHand(() => TryPlay(new List<int>(hand)));
    }

    /// <summary>The hint holds the hand's faces, as many of each.</summary>
    private static bool HintPokersIsPokerList(List<int> hint, List<int> hand) =>
        hint.Count == hand.Count
        && hint.Select(PokerTools.IdToFaceValue).Order().SequenceEqual(hand.Select(PokerTools.IdToFaceValue).Order());

    private OrdinaryUserPlayer NewHintEngine()
    {
        var engine = new OrdinaryUserPlayer();
        engine.Init(0, null, gameRule!, gameTable!);
        var computer = playerInfoArray.Length > 1 ? playerInfoArray[1] : new PlayerInfo();
        engine.SetPlayeInfo([playerInfo, computer, computer]);
        return engine;
    }

    private void EndTurn()
    {
        messPlayerMustOutCard = null;
        messPlayerPlayCards = null;
        hints = null;
        UserView.HidePlayButtons();
    }
}
