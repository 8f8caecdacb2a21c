using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Tables;

/// <summary>
/// The NoShuffle table: the deck is the previous match's played cards, only cut (and cut again while seat 0's hand
/// would be weak), and dealt in packets of six and five so runs of played cards stay together.
/// </summary>
public class GameNoShuffleTable : GameTable
{
    /// <summary>
    /// Recuts before the last cut is dealt as it is. Cuts only rotate the deck, so at most 54 different hands exist;
    /// a deck none of whose rotations passes would otherwise recut forever.
    /// </summary>
    public const int MaxRecuts = 60;

    public GameNoShuffleTable()
    {
    }

    public GameNoShuffleTable(IRandomSource random)
        : base(random)
    {
    }

    /// <summary>The seat that the packet deal of an <paramref name="count"/>-card deck gives position <paramref name="i"/>.</summary>
    public static int PacketSeat(int i, int count) => (i <= count - 16 ? i / 6 : i / 5) % 3;

    public override void InitTable()
    {
    }

    public override void CreatePoker(bool isNeedBomb)
    {
        ClearnTableInfo();
        var store = Data.GameTableData;
        store.CheckBoomCountForReinit();
        if (store.noShuffle.Count != 54)
        {
            store.noShuffle = store.GetNoShuffleData();
        }
        var held = store.noShuffle;
        Debuger.Log("不洗牌玩法牌的数目" + held.Count);
        CuttingPoker(held);
        var check = GetPlayerHandPokes(held);
        for (var recut = 0; CheckNeedRecut(check); recut++)
        {
            if (recut == MaxRecuts)
            {
                Debuger.LogWarning("重新切牌达到上限,使用最后一次切牌");
                break;
            }
            Debuger.Log("需要重新排序牌堆");
            CuttingPoker(held);
            check = GetPlayerHandPokes(held);
        }
        var deck = isNeedBomb ? NoShuffleBomb(held) : held;
        landlordsPokers = SelectLandlords(deck);
        pokerList = deck;
    }

    public override void Deal(GameInfo gameInfo)
    {
        EmptyHands(gameInfo);
        if (!TryHandBuffDeal(gameInfo, _gameModel))
        {
            for (var i = 0; i < pokerList.Count; i++)
            {
                gameInfo.playerInfos[PacketSeat(i, pokerList.Count)].tilesHand.Add(pokerList[i]);
            }
        }
        if (_gameModel != GameModel.NoShuffle)
        {
            return;
        }
        var bombs = 0;
        foreach (var info in gameInfo.playerInfos)
        {
            var analyser = new OrdinaryAnalyzePoker();
            analyser.SetPoker(info.tilesHand, PokerType.ZhaDan, true);
            bombs += analyser.GetCard_zhadan.Count;
        }
        Debuger.Log("本局炸弹总数 " + bombs);
        Data.GameTableData.SaveNowGameBoomCount(bombs);
    }

    /// <summary>3 to 6 cuts in place, each moving the first 11 to count - 10 cards to the end.</summary>
    public List<int> CuttingPoker(List<int> pokers)
    {
        var cuts = random.Range(3, 7);
        for (var c = 0; c < cuts; c++)
        {
            var n = random.Range(10, pokers.Count - 10);
            var moved = pokers.GetRange(0, n + 1);
            pokers.RemoveRange(0, n + 1);
            pokers.AddRange(moved);
        }
        return pokers;
    }

    /// <summary>The hand the packet deal would give seat 0; empty when a new player's good hand is due.</summary>
    public List<int> GetPlayerHandPokes(List<int> pokes)
    {
        var count = pokes.Count == 54 ? 51 : pokes.Count;
        if (Data.NewBuffData.IsNeedNewHandPokers())
        {
            return new List<int>();
        }
        var hand = new List<int>(17);
        for (var i = 0; i < count; i++)
        {
            if (PacketSeat(i, count) == 0)
            {
                hand.Add(pokes[i]);
            }
        }
        return hand;
    }

    /// <summary>A hand is weak when it holds a straight, or more singles and pairs than its triples can carry (and not two bombs).</summary>
    public bool CheckNeedRecut(List<int> poker)
    {
        var split = Split(poker);
        if (split.GetCard_zhadan.Count > 1)
        {
            return false;
        }
        if (split.GetCard_danshun.Count > 0)
        {
            return true;
        }
        var triples = split.GetCard_sanzhang.Count + split.GetCard_sanshun.Sum(run => run.Count / 3);
        var loose = split.GetCard_danpai.Count + split.GetCard_duipai.Count;
        return loose > 0 && triples - loose < -1;
    }

    /// <summary>A new deck: a random bomb taken out of <paramref name="card"/>, then the rest in order.</summary>
    public List<int> NoShuffleBomb(List<int> card)
    {
        var deck = GetBomb(card);
        deck.AddRange(card);
        return deck;
    }

    /// <summary>Prepares the three hands of a buff deal by the packet deal.</summary>
    public override void StartFiltrationHandPoker()
    {
        ResetPreparedHands();
        for (var i = 0; i < pokerList.Count; i++)
        {
            playerTilesHand[PacketSeat(i, pokerList.Count)].Add(pokerList[i]);
        }
        StartSavePokerHands();
    }
}
