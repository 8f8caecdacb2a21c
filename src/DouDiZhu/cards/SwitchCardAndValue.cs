namespace DouDiZhu.Cards;

/// <summary>The readings of a selection holding wild cards; entry i of the three lists belongs together.</summary>
public class SwitchCardAndValue
{
    public List<List<int>> afterSwitchPokes = new();
    public List<int> afterSwitchValues = new();
    public List<PokerType> afterSwitchType = new();
}
