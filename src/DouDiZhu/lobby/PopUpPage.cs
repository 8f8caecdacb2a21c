using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby;

/// <summary>What the lobby's full pop-ups do when shown and hidden: the opening slide, the analytics page and its model event.</summary>
public static class PopUpPage
{
    /// <summary>Slides the pop-up in, begins its analytics page and sends <paramref name="modelEvent"/>.</summary>
    public static void ShowPage(this UIBase screen, string page, string modelEvent)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.TweenOpenUI();
        screen.AnalyticsEnterScene(page);
        UsageAnalytics.Sink.Event(modelEvent, "");
    }

    /// <summary>Stops the slide, ends the page and sends <paramref name="modelEvent"/> + "关闭".</summary>
    public static void HidePage(this UIBase screen, string page, string modelEvent)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.CloseKillTween();
        screen.AnalyticsEndScene(page);
        UsageAnalytics.Sink.Event(modelEvent + "关闭", "");
    }
}
