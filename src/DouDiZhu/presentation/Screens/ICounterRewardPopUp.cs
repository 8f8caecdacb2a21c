using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The reward pop-up's show operation for the card counter, for screens below the lobby that credit it.</summary>
public interface ICounterRewardPopUp : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UICongratulate;

    /// <summary>Shows one card-counter game as the reward (in gold's place when <paramref name="isCoin"/>).</summary>
    void ShowSingleAD(bool isCoin);
}
