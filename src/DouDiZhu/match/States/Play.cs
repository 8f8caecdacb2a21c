using DouDiZhu.Cards;

namespace DouDiZhu.Match.States;

/// <summary>
/// A seat's play on its way from the seat's answer to <see cref="TurnMachineOperations.CommitPlay"/>:
/// <see cref="Removed"/> leave the hand as the hand holds them, <see cref="Shown"/> go on the table (each wild card
/// rewritten to the face it stands for), <see cref="Wilds"/> are the wild ids it took from the hand, and
/// <see cref="Value"/> is the value chosen for a reading of wild cards, <see cref="NoValue"/> when none was chosen.
/// </summary>
public readonly record struct Play(List<int> Removed, List<int> Shown, List<int> Wilds, PokerType Type, int Value)
{
    public const int NoValue = -1;
}
