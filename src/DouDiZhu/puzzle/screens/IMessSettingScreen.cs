using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The puzzle's settings, which the lobby owns, as the puzzle screen opens them.</summary>
public interface IMessSettingScreen : IScreen
{
    static string IScreen.ScreenName => MessScreenNames.Setting;
}
