/*
 * Gives the lead to the current seat and waits for its cards, then commits, voices and shows them
 * before moving to the pause in Mess_ThinkDeeply.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;

namespace DouDiZhu.Puzzle.Match;

/// <summary>A free lead: the seat whose turn it is must play at least one card.</summary>
public sealed class Mess_OutCards : IGamePlayState, IMessPlayerMustOutCard
{
    public int outcardPlayerId;

    public override IState NextState => new Mess_ThinkDeeply();

    public override void GamePlayEnter()
    {
        var table = this.Info().gameTable;
        table.ClearnDisCardInfo();
        outcardPlayerId = table.currentInquiryPlayer;
        var seat = this.Seat(outcardPlayerId);
        seat.ShowThinkDeeply(false);
        seat.MustOutCard(this);
    }

    public void PlayerMustOutCard(List<int> cards)
    {
        // A late reply, after the state was left, is dropped, and so is an empty one, since a lead
        // cannot pass.
        if (machine?.IsCurrent(this) != true || cards.Count == 0)
        {
            return;
        }
        // Committed before voicing, because VoicePlay counts the cards left: a single from three
        // leaves two and triggers the call.
        var type = this.CommitPlay(outcardPlayerId, cards);
        this.VoicePlay(outcardPlayerId, cards, type);
        this.Seat(outcardPlayerId).DisPlayOutCards(cards);
        machine.ChangeState(this);
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
