namespace DouDiZhu.Puzzle.Service;

/// <summary>
/// What a level configuration must hold before the game uses it: both hands non-empty and at most 20 cards, every
/// value a card value, at most four of a face over both hands and each joker at most once, a non-empty root node,
/// and answer steps made of card values only.
/// </summary>
public static class MessStageCheck
{
    public const int MaxHandSize = 20;

    public static bool IsPlayable(int[] playerHand, int[] aiHand, string rootNode, int[][][] answerLines) =>
        IsHandSize(playerHand) && IsHandSize(aiHand) && rootNode.Length > 0
        && FitsOneDeck(playerHand, aiHand) && answerLines.All(static line => line.All(static step => step.All(IsCardValue)));

    public static bool IsCardValue(int value) => value >= MessTools.LowestServerValue && value <= MessTools.HighestServerValue;

    private static bool IsHandSize(int[] hand) => hand.Length is > 0 and <= MaxHandSize;

    private static bool FitsOneDeck(int[] playerHand, int[] aiHand)
    {
        Span<int> copies = stackalloc int[18];
        foreach (var value in playerHand.Concat(aiHand))
        {
            if (!IsCardValue(value))
            {
                return false;
            }
            var face = MessTools.ServerValueToFace(value);
            if (++copies[face] > (face >= 16 ? 1 : 4))
            {
                return false;
            }
        }
        return true;
    }
}
