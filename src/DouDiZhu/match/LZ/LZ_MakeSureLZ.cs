/*
 * Fixes one wild face, plays its reveal on the screen and moves the match on when the effect ends.
 * GameEnter draws the candidates and hands the screen two callbacks: ConfirmFinish updates what is
 * shown, and AllFinish picks the next state. The heaven reveal runs before any hand exists and
 * leads to the deal, whereas the earth reveal must also rewrite cards already dealt and leads to
 * doubling.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

/// <summary>Reveals the heaven wild face before the deal or the earth wild face after the bidding.</summary>
public sealed class LZ_MakeSureLZ(LZModel lZModel) : IGameState
{
    public LZModel lZModel = lZModel;

    /// <summary>The reveal replayed by a resumed match: its face is in the match record already.</summary>
    public bool isReplay;

    public override IState? NextState => ChosenNext;

    private int Face => lZModel == LZModel.TianLZ ? this.Table().lzTian : this.Table().lzDi;

    public override void GameEnter()
    {
        var data = MatchContext.Data;
        MatchContext.Services.soundManager.PlayLZChanged();
        var candidates = this.Table().GetRandomLZ(lZModel);
        if (lZModel == LZModel.DiLZ)
        {
            data.SetCurrentGameModelScheduleIsPlaying(this.Info()._gameModel, true);
            data.SetCurrentGameModelGameSessionState(GameModel.LZ, GameSessionState.MakeSureLZDi);
        }
        else
        {
            this.Screen().SetIsButtonCorresponding(false);
            data.SetCurrentGameModelGameSessionState(GameModel.LZ, GameSessionState.MakeSureLZTian);
        }
        // The effect takes the wild id, not the face: face 7 is passed as 58 here and as index 4
        // to ShowNoADLZ.
        this.Screen().ShowMakeSureLZEffect(lZModel, Face + 51, candidates, ConfirmFinish, AllFinish);
        // The heaven reveal opens the match: its entry fee was taken in this same call.
        this.WriteMatch();
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
        if (!isReplay)
        {
            this.Table().detailGameInfo.SetPlayerLZPoker(Face);
        }
    }

    private void ConfirmFinish()
    {
        // The effect calls back later, when the state may already have been left; the hands must
        // not be rewritten then.
        if (this.IsLeft())
        {
            return;
        }
        var screen = this.Screen();
        var isTian = lZModel == LZModel.TianLZ;
        // Only the earth reveal has hands to convert; for heaven, LZ_Deal does it in
        // TransitionHand.
        if (!isTian)
        {
            gameMachine!.TilesHandToLZ(LZModel.DiLZ);
            foreach (var seat in this.Info().playerInfos)
            {
                seat.tilesHand.Sort((a, b) => b.CompareTo(a));
                screen.RefreshTilesHand(seat.id, seat.tilesHand);
            }
            // This overload converts both faces, so landlord cards still under an ordinary id of
            // either one are covered.
            gameMachine.PokersToLZ(this.Table().landlordsPokers);
            screen.ShowSmallThreeCard(this.Table().landlordsPokers);
        }
        screen.ShowNoADLZ(Face - 3, isTian);
    }

    private void AllFinish()
    {
        if (lZModel == LZModel.DiLZ)
        {
            this.Screen().SetIsButtonCorresponding(true);
            LeaveFor(new LZ_BeDoubled());
        }
        else
        {
            LeaveFor(new LZ_Deal());
        }
    }
}
