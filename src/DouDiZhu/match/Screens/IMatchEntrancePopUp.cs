using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Match.Screens;

/// <summary>The entrance pop-up offered when the entry fee cannot be paid.</summary>
public interface IMatchEntrancePopUp : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIPopUpEntranceGame;

    /// <summary>Its free-start (video) button.</summary>
    Action? freeGameAction { get; set; }

    /// <summary>Its button that leads to the Classics mode.</summary>
    Action? classicGameAction { get; set; }

    void ShowNoShuffle();

    void ShowLZ();
}
