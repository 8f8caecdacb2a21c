using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Challenge;

/// <summary>The holder of the one run of the process, on the main scene's root; built from storage on first entry.</summary>
public sealed class BreakThroughInit : Component
{
    public static BreakThroughInit Instance =>
        GameContext.OnThisFlow?.Find<BreakThroughInit>() ?? throw new InvalidOperationException("The main scene holds the challenge run's holder.");

    /// <summary>The run; null until <see cref="InitClass"/> has run.</summary>
    public BreakThrough? breakThrough;

    /// <summary>The run, built from the stored progress the first time it is asked for.</summary>
    public BreakThrough Run(BreakThroughData data)
    {
        InitClass(data);
        return breakThrough!;
    }

    /// <summary>Builds the run from the stored progress unless it is already built; it is never rebuilt while the process runs.</summary>
    public void InitClass(BreakThroughData data)
    {
        if (breakThrough != null)
        {
            return;
        }
        var item = BreakThroughModel.ByNameGetJsonData(data);
        breakThrough = new BreakThrough(item.Score, item.Level, item.IsSign, item.IsFail, item.IsFirst,
            BreakThrough.NewRewardList(), BreakThrough.NewReviveGoldList());
    }

    protected override void Awake() => GameContext.Current.Set(this);

    protected override void OnDestroy()
    {
        if (GameContext.OnThisFlow?.Find<BreakThroughInit>() == this)
        {
            GameContext.Current.Set<BreakThroughInit>(null);
        }
    }
}
