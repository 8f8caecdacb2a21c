using DouDiZhu.Foundation.Data;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Tests.Wildcards.Players;

/// <summary>
/// The plain reference of what a wild-card computer seat decides on: it remembers nothing between the searches of a
/// question, splits every hand in a new analyser, and weighs the hand a candidate leaves by building each split order
/// and keeping the first of highest power, as the lead split does by its definition.
/// </summary>
internal sealed class PlainLZSeatWork : LZAIPlayer.Work
{
    internal override bool Remembers => false;

    internal override LZAnalyzePoker Analyser() => new();

    internal override (float Power, int Plays) WeighLeft(LZAnalyzePoker simulator, List<int> rest)
    {
        (float Power, int Plays) kept = (-1, 0);
        for (int order = 0; order < 5; order++)
        {
            var built = new LZAnalyzePoker { Profile = simulator.Profile, RunningMode = simulator.RunningMode };
            built.SetPokerForAll(rest);
            built.AnalyzeNew(order);
            float power = built.CalculateHandsPokePower(null);
            if (power > kept.Power)
            {
                kept = (power, built.RemainCountNew());
            }
        }
        return kept;
    }
}
