using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match.Screens;

/// <summary>The result screen as the result state fills it.</summary>
public interface IMatchResult
{
    /// <summary>The again button calls it.</summary>
    Action? AgainGameAction { get; set; }

    void ShowResult(GameTable gameTable, bool isWin, int histroyLV, int histroyExp);
}
