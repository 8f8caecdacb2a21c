using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Match.Tables;

/// <summary>
/// The wild-card table: both wild faces are fixed when the table is initialised; the deck is a plain shuffle; a
/// good-hand rule also gives seat 0 cards of the two wild faces.
/// </summary>
public class GameLZTable : GameTable
{
    public GameLZTable()
    {
    }

    public GameLZTable(IRandomSource random)
        : base(random)
    {
    }

    public override void InitTable()
    {
        tianLZPokers = SetLZPokers(LZModel.TianLZ);
        diLZPokers = SetLZPokers(LZModel.DiLZ);
        Debuger.Log("天癞子" + lzTian + "地赖子" + lzDi);
    }

    /// <summary>Draws three faces (never the heaven face); the last becomes the wild face. Returns a card of each.</summary>
    public List<int> SetLZPokers(LZModel lZModel)
    {
        var faces = new List<int>(3);
        while (faces.Count < 3)
        {
            var f = random.Range(3, 16);
            if (!faces.Contains(f) && f != lzTian)
            {
                faces.Add(f);
            }
        }
        if (lZModel == LZModel.TianLZ)
        {
            lzTian = faces[2];
        }
        else
        {
            lzDi = faces[2];
        }
        return faces.Select(f => PokerTools.FaceValueToId(f) + random.Range(0, 4)).ToList();
    }

    public override void CreatePoker(bool isNeedBomb)
    {
        ClearnTableInfo();
        MakeShuffledDeck(isNeedBomb);
    }

    public override void Deal(GameInfo gameInfo)
    {
        EmptyHands(gameInfo);
        if (!TryHandBuffDeal(gameInfo, _gameModel))
        {
            PlainDeal(gameInfo);
        }
    }

    protected override void AfterHandBuff(AddHandPokerTypeBuff? buff) => AddBuffLZPoker(buff);

    public void AddBuffLZPoker(AddHandPokerTypeBuff? buff)
    {
        if (buff == null)
        {
            return;
        }
        for (var n = 0; n < buff.lzTianPokerNum; n++)
        {
            AddLZPoker(lzTian);
        }
        for (var n = 0; n < buff.lzDiPokerNum; n++)
        {
            AddLZPoker(lzDi);
        }
    }

    /// <summary>Moves one card of the face into seat 0's prepared hand; false when none could be moved.</summary>
    public bool AddLZPoker(int lzFaceValue)
    {
        if (IsProtectionFull())
        {
            return false;
        }
        var hand = playerTilesHand[0];
        var held = hand.Where(id => PokerTools.IdToFaceValue(id) == lzFaceValue).ToList();
        foreach (var id in held.Where(id => !filtrationHandPoker.Contains(id)))
        {
            filtrationHandPoker.Add(id);
        }
        if (held.Count > 3)
        {
            return false;
        }
        var landlordAt = landlordsPokers.FindIndex(id => PokerTools.IdToFaceValue(id) == lzFaceValue);
        if (landlordAt >= 0)
        {
            return SwapIntoSeatZero(landlordsPokers, landlordAt);
        }
        for (var seat = 1; seat <= 2; seat++)
        {
            var at = playerTilesHand[seat].FindIndex(id => PokerTools.IdToFaceValue(id) == lzFaceValue);
            if (at >= 0)
            {
                return SwapIntoSeatZero(playerTilesHand[seat], at);
            }
        }
        return false;
    }
}
