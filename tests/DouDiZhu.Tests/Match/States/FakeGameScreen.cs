using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Match.States;

/// <summary>The match screen without drawing: every animation completes its callbacks on the next frame.</summary>
public sealed class FakeGameScreen(Pending pending, MatchScript script) : IMatchTable
{
    private IUIPlayer[]? views;

    public Action? BackLobbyAction { get; set; }

    public Action? AgainSendPokerAction { get; set; }

    public Action<bool>? GameStartAction { get; set; }

    public bool IsGateOpen { get; private set; }

    public bool IsStartButtonShown { get; private set; }

    /// <summary>The doubling offer's callbacks, for tests that answer it themselves.</summary>
    public (Action Double, Action No, Action Be)? DoublingOffer { get; private set; }

    public bool IsAnsweringDoubling { get; set; } = true;

    public IUIPlayer[] GetUIPlayers() =>
        views ??= [new FakeSeatView(0, pending, script), new FakeSeatView(1, pending, script), new FakeSeatView(2, pending, script)];

    public void RegisterObserver(GameTable gameTable)
    {
    }

    public void NewGameBureau(GameModel gameModel, PlayerInfo[] playerInfos) => IsGateOpen = true;

    public void SetIsButtonCorresponding(bool isOpen) => IsGateOpen = isOpen;

    public void SetGameStartButton(bool isOpen, int id) => IsStartButtonShown = isOpen;

    public int Deals { get; private set; }

    /// <summary>The end callback of the last deal animation, for tests that call it again late.</summary>
    public Action? LastDealFinish { get; private set; }

    /// <summary>The cards-face-up callback of the last landlord-card reveal.</summary>
    public Action? LastLandlordCardsUp { get; private set; }

    public void DealAnimation(GameModel gameModel, List<int> pokers, Action<int> sendCallBack, Action finish)
    {
        Deals++;
        LastDealFinish = finish;
        pending.Later(() =>
        {
            for (var i = 0; i < 51; i++)
            {
                sendCallBack(i);
            }
            finish();
        });
    }

    public void ShowSortPlayerPoker(int id, List<int> pokers, Action action)
    {
        if (id == 0)
        {
            action();
        }
    }

    public void ShowLowMarksEffect(int num, Action scaleFinish, Action moveFinish) => pending.Later(() =>
    {
        scaleFinish();
        moveFinish();
    });

    public void ShowBigThreeCardEffect(List<int> pokers, Action rotateAction, Action moveFinishAction)
    {
        LastLandlordCardsUp = rotateAction;
        pending.Later(() =>
        {
            rotateAction();
            moveFinishAction();
        });
    }

    public void ShowBeDoubledTime(bool isActiveNo, bool isActiveBe, Action clickDouble, Action noFinish, Action beFinish)
    {
        DoublingOffer = (clickDouble, noFinish, beFinish);
        if (!IsAnsweringDoubling)
        {
            return;
        }
        pending.Later(() =>
        {
            if (script.IsDoubling)
            {
                clickDouble();
                beFinish();
            }
            else
            {
                noFinish();
            }
        });
    }

    public void ShowMakeSureLZEffect(LZModel lZModel, int pokerFace, List<int> pokers, Action confirmFinish, Action allFinish) => pending.Later(() =>
    {
        confirmFinish();
        allFinish();
    });

    /// <summary>Each seat's amount as the result effects showed it.</summary>
    public int[] ResultAmounts { get; } = new int[3];

    public void ShowResultEffect(int id, int num, bool isWin, bool isDZ, Action action)
    {
        ResultAmounts[id] = num;
        if (isWin)
        {
            pending.Later(action);
        }
    }

    public void RefreshShowNoAD(List<int>? counts)
    {
    }

    public void OpenNoAD(bool isOpen)
    {
    }

    public void CloseNoAD()
    {
    }

    public void ClearnNoADInfo()
    {
    }

    public void ShowNoADLZ(int id, bool isTian)
    {
    }

    public void ShowLogo(int id)
    {
    }

    public void ShowPlayerHead()
    {
    }

    public void ShowPokers(int id, List<int> tilesHead)
    {
    }

    public void ShowPlayerPoker(int id, int pokerID)
    {
    }

    public void SetThreePokers(List<int> pokers)
    {
    }

    public void ShowTianLZImage(int pokerFace)
    {
    }

    public void ShowDiLZImage(int pokerFace)
    {
    }

    public void ShowBubbleMark(int id, int num)
    {
    }

    public void ShowSmallThreeCard(List<int> pokers)
    {
    }

    public void ShowLowextMark(int value)
    {
    }

    public void SetLandlordHeadNoEffect(int id, bool isDZ)
    {
    }

    public void SetLandlordHead(int id, bool isDZ)
    {
    }

    public void RefreshTilesHand(int id, List<int> pokers)
    {
    }

    public void ShowBetNum(int value)
    {
    }

    public void CloseAllBeDoubleButton()
    {
    }

    public void UnlockPokers()
    {
    }

    public void ShowOutCard(int id, List<int> pokers, List<int> lzPokersID, bool isDZ)
    {
    }

    public void ShowOutCardEnd(int id, List<int> pokers, List<int> lzPokersID, bool isDZ)
    {
    }

    public void DestroyOutCard(int id)
    {
    }

    public void ShowBubbleDoNotCards(int id)
    {
    }

    public void ShowCapacityDoNotCards(int id)
    {
    }

    public void SetClockActive(int id, bool isOpen)
    {
    }

    public void SetBubbleActive(int id, bool isOpen)
    {
    }

    public void SetBubbleActiveFalse()
    {
    }

    public void RefreshtileHandNum(int id, int num)
    {
    }

    public void ShowPlayerHeadKaiXin(int id)
    {
    }

    public void ShowPlayerHeadKu(int id)
    {
    }

    public void ShowDoubleEffeect()
    {
    }

    public void AgainSendPoker()
    {
    }

    public void StopShowNormalBigThreeCardEffect()
    {
    }

    public void AllPlayerWaitDeal()
    {
    }

    public void OpenBtnProp()
    {
    }

    public void ShowThreePokersBack()
    {
    }

    public void CloseThreePokersBack()
    {
    }

    public void CloseThreeCardsFreeButton()
    {
    }

    public void ShowLandlordPokerAnimation(int id, List<int> pokers)
    {
    }

    public void CloseGameFreeVideo()
    {
    }

    public void InitBreakThroughUI(int level, int score)
    {
    }

    public void BreakThroughSignCall()
    {
    }
}
