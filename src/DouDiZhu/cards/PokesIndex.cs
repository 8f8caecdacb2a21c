namespace DouDiZhu.Cards;

/// <summary>A list of card groups, one per seat while a deck is rebuilt from played cards.</summary>
public class PokesIndex
{
    public List<List<int>> pokesData = new();
}
