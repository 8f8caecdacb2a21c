using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen;

/// <summary>The challenge's rules and stage-reward pages as the table's how-to-play button opens them.</summary>
public interface IStageRulesScreen : IScreen
{
    static string IScreen.ScreenName => "UIBreakThroughInstructions";

    /// <summary>Marks row <paramref name="level"/> (stage <paramref name="level"/> + 1) as the stage being played.</summary>
    void OpenCurrentLevelPanel(int level);
}
