using DouDiZhu.Foundation.Layout;
using DouDiZhu.Match.Tables;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Match.Screens;

/// <summary>The result screen as the result state fills it.</summary>
public interface IMatchResult : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIResult;

    /// <summary>The again button calls it.</summary>
    Action? AgainGameAction { get; set; }

    void ShowResult(GameTable gameTable, bool isWin, int histroyLV, int histroyExp);
}
