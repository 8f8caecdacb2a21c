using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Players;

/// <summary>
/// The plain reference of what an ordinary computer seat decides on: every split question gets a new analyser with no
/// memo, every split weighs its orders by building each one's groups, none skipped, and the card counter's lead splits
/// the hand again.
/// </summary>
internal sealed class PlainOrdinarySeatWork : OrdinarySeatWork
{
    internal override OrdinaryAnalyzePoker Analyser() => new() { SplitsEveryOrder = true };

    internal override float SplitPower(List<int> cards) => Analyser().OutselfPower(cards);
}
