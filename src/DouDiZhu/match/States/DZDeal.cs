using DouDiZhu.Foundation;

namespace DouDiZhu.Match.States;

/// <summary>Marks the landlord and reveals the three landlord cards arriving in the landlord's hand.</summary>
public abstract class DZDeal : IGameState
{
    /// <summary>The table's landlord cards (the same list).</summary>
    public List<int> landlordPokers = new();

    public int dzID;

    protected DZDeal(int dzID) => this.dzID = dzID;

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    /// <summary>The cards have been shown in the landlord's hand.</summary>
    public virtual void AddThreeLandlordPokersOver()
    {
    }

    /// <summary>The reveal animation has ended.</summary>
    public abstract void ThreeLandlordPokersMoveFinish();

    public void InitStateInfo()
    {
        var info = this.Info();
        var table = info.gameTable;
        table.disCardsInfo.dzID = dzID;
        info.playerInfos[dzID].isLandlord = true;
        table.currentInquiryPlayer = dzID;
        landlordPokers = table.landlordsPokers;
        // The landlord is chosen and marked, the landlord cards in the hand: the first point a restore shows it.
        this.WriteMatch();
    }

    public void ShowUI() => this.Screen().ShowBigThreeCardEffect(landlordPokers, AddThreeLandlordPokers, ThreeLandlordPokersMoveFinish);

    public void AddThreeLandlordPokers()
    {
        if (this.IsLeft())
        {
            return;
        }
        var screen = this.Screen();
        if (dzID == 0)
        {
            screen.RefreshShowNoAD(this.Table().NoADRemove(landlordPokers));
        }
        Debuger.Log("给地主发牌");
        screen.RefreshTilesHand(dzID, this.Info().playerInfos[dzID].tilesHand);
        screen.ShowLandlordPokerAnimation(dzID, landlordPokers);
        AddThreeLandlordPokersOver();
    }

    /// <summary>The common end of the reveal: the small cards at the top, then on.</summary>
    protected void ShowSmallCardsAndMoveOn()
    {
        this.Screen().ShowSmallThreeCard(landlordPokers);
        machine!.ChangeState(this);
    }
}
