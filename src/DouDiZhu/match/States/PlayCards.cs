using DouDiZhu.Cards;

namespace DouDiZhu.Match.States;

/// <summary>Applies a play that beat the last one; it passes through within its entry.</summary>
public abstract class PlayCards : IGamePlayState
{
    public int playerID;
    public List<int> _needRemovePokers;
    public List<int> disCardList;
    public PokerType tablePokerType;
    public PokerType pokerType;
    public List<int> lzPokersID;
    public int afterSwitchValues = -1;

    protected PlayCards(int playerID, List<int> needRemovePokers, List<int> disCardList, List<int> lzPokersID, PokerType pokerType, int afterSwitchValues)
    {
        this.playerID = playerID;
        _needRemovePokers = needRemovePokers;
        this.disCardList = disCardList;
        this.lzPokersID = lzPokersID;
        this.pokerType = pokerType;
        this.afterSwitchValues = afterSwitchValues;
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    public override void GamePlayEnter()
    {
        var info = this.Info();
        var table = info.gameTable;
        var screen = this.Screen();
        var seat = info.playerInfos[playerID];
        tablePokerType = table.disCardsInfo.disCardPokerType;
        if (playerID == table.disCardsInfo.dzID)
        {
            table.LandlordOutCard();
        }
        else
        {
            table.FamerOutCard();
        }
        ShowHeadEffect();
        playStateMachine!.RemoveTilesHandCards(seat, _needRemovePokers);
        table.detailGameInfo.SetPlayerPlay(playerID, _needRemovePokers);
        screen.RefreshtileHandNum(playerID, seat.tilesHand.Count);
        screen.ShowOutCard(playerID, disCardList, lzPokersID, seat.isLandlord);
        seat.disCardPoker = disCardList;
        seat.lzPokers = lzPokersID;
        seat.isPass = false;
        seat.tubePokerType = tablePokerType;
        seat.noTubePokerList.Clear();
        seat.noTubePokerType = PokerType.None;
        table.SaveDisCardList(disCardList, pokerType, playerID, afterSwitchValues);
        MatchContext.Services.soundManager.PlayPlayCards(seat.headSex, pokerType, tablePokerType, disCardList[0]);
        PlayEffects.ShowAndCount(this, playerID, pokerType, _needRemovePokers, IsDoubleBeiEffect, AddBet);
        playStateMachine!.ChangeState(this);
    }

    /// <summary>Beating a big combination makes the winner smile and the beaten seat cry.</summary>
    public void ShowHeadEffect()
    {
        if (tablePokerType is PokerType.ShuangShun or PokerType.FeiJi or PokerType.SiDaiEr or PokerType.ZhaDan or PokerType.FeiJiChiBang)
        {
            this.Screen().ShowPlayerHeadKaiXin(playerID);
            this.Screen().ShowPlayerHeadKu(this.Table().disCardsInfo.disCardPlayerID);
        }
    }

    public void AddBet() => PlayEffects.AddBet(this.Table());

    public void IsDoubleBeiEffect() => this.Screen().ShowDoubleEffeect();
}
