/*
 * Carries the challenge progress, which ReadProgress fills from JSON by case-sensitive property
 * name, so the names must match those DataToJson writes.
 */
namespace DouDiZhu.Foundation.Data;

/// <summary>The stored shape of the run's progress.</summary>
public sealed class BreakThroughItem
{
    /// <summary>
    /// Stays 15 when the stored JSON object has no Score member.
    /// </summary>
    private int score = 15;
    private int level;
    private bool isSign;
    private bool isFail;
    private bool isFirst = true;

    public int Score { get => score; set => score = value; }

    public int Level { get => level; set => level = value; }

    public bool IsSign { get => isSign; set => isSign = value; }

    public bool IsFail { get => isFail; set => isFail = value; }

    public bool IsFirst { get => isFirst; set => isFirst = value; }
}
