namespace DouDiZhu.Cards;

/// <summary>The last play on the table. -1 means none in the seat, type and value fields.</summary>
public class DisCardsInfo
{
    public int dzID = -1;
    public List<int> disCards = new();
    public List<int> disCardsFaceValue = new();
    public PokerType disCardPokerType = PokerType.None;
    public int disCardPlayerID = -1;
    public int afterSwitchValues = -1;
}
