namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// The tree's level from its experience, which is all the server tells: level 1 needs 100 experience to grow, and each
/// level 100 more than the one before, up to the top level.
/// </summary>
public static class MoneyTreeLevels
{
    public const int TopLevel = 10;
    public const int StepPerLevel = 100;

    /// <summary>The level of <paramref name="experience"/>, the experience gained within it and the span it needs (0 at the top).</summary>
    public static (int Level, int IntoLevel, int Span) Of(int experience)
    {
        var level = 1;
        var left = Math.Max(0, experience);
        while (level < TopLevel && left >= level * StepPerLevel)
        {
            left -= level * StepPerLevel;
            level++;
        }
        return level == TopLevel ? (level, left, 0) : (level, left, level * StepPerLevel);
    }
}
