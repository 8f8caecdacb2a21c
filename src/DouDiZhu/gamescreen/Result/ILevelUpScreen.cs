using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Result;

/// <summary>The level-up screen as the result screen opens it; the screen itself belongs to the lobby.</summary>
public interface ILevelUpScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UILevelUp;

    /// <summary>Called when the level-up screen closes.</summary>
    Action? CloseLevelUpAction { get; set; }

    /// <summary>Shows the old level's experience fraction and the gold reward, and credits the reward at once.</summary>
    void ShowInfo(int histroyExp, int histroyMaxExp, int histroyLv, int gold);
}
