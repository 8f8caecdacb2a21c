using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Challenge;

/// <summary>
/// The challenge table: a plain shuffled deal, except the first deal after installation, which gives the human the
/// prepared hand of the Classics new-player good-hand rule.
/// </summary>
public sealed class GameBreakThroughTable : GameTable
{
    private readonly BreakThroughData progress;

    public GameBreakThroughTable(BreakThroughData progress) => this.progress = progress;

    public GameBreakThroughTable(BreakThroughData progress, IRandomSource random)
        : base(random) => this.progress = progress;

    public override void InitTable()
    {
    }

    public override void CreatePoker(bool isNeedBomb)
    {
        ClearnTableInfo();
        MakeShuffledDeck(isNeedBomb);
    }

    public override void Deal(GameInfo gameInfo)
    {
        EmptyHands(gameInfo);
        if (!progress.BreakThroughNewBuff)
        {
            PlainDeal(gameInfo);
            return;
        }
        // Cleared first, so that a redeal of this very game is plain.
        progress.BreakThroughNewBuff = false;
        BuffDeal(gameInfo, Data.NewBuffData.GetAddHandPokerTypeBuff(GameModel.Classics));
    }

    public override void ShuffleGoodPokes(bool isNeedBomb, List<int> poker)
    {
    }

    public override void SelectPokeAdd(ref List<int> poker, ref List<int> waitPoker)
    {
    }
}
