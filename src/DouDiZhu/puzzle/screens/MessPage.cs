using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>What the puzzle windows do when shown and hidden: the opening drop-in of "BG" and their analytics page.</summary>
internal static class MessPage
{
    public static void ShowPage(this UIBase screen, string page)
    {
        screen.TweenOpenUI();
        screen.AnalyticsEnterScene(page);
    }

    public static void HidePage(this UIBase screen, string page)
    {
        screen.CloseKillTween();
        screen.AnalyticsEndScene(page);
    }
}
