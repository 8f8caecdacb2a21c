/*
 * Carries out a following play entirely on entry: bubbles are hidden, moods shown, the cards
 * displayed, committed and voiced, and the machine moves on to Mess_ThinkDeeply. The cards are
 * taken as given, so whoever supplies them must have checked them.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;

namespace DouDiZhu.Puzzle.Match;

/// <summary>Commits a play that beats the last one; beating a big combination shows the two seats' moods.</summary>
public sealed class Mess_PlayCards(List<int> outcards) : IGamePlayState
{
    public readonly List<int> outcards = outcards;
    public int currentPlayer;

    public override IState NextState => new Mess_ThinkDeeply();

    public override void GamePlayEnter()
    {
        var table = this.Info().gameTable;
        currentPlayer = table.currentInquiryPlayer;
        var seat = this.Seat(currentPlayer);
        seat.ShowBubble(false);
        seat.ShowThinkDeeply(false);
        // The play being beaten is read before CommitPlay, which records the new cards as the last
        // play; afterwards the loser's seat and type would no longer be found here.
        var beaten = table.disCardsInfo;
        if (beaten.disCardPokerType is PokerType.ShuangShun or PokerType.FeiJi or PokerType.SiDaiEr or PokerType.ZhaDan or PokerType.FeiJiChiBang)
        {
            seat.ShowHeadKaiXin();
            this.Seat(beaten.disCardPlayerID).ShowHeadKu();
        }
        seat.DisPlayOutCards(outcards);
        var type = this.CommitPlay(currentPlayer, outcards);
        this.VoicePlay(currentPlayer, outcards, type);
        machine!.ChangeState(this);
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
