namespace DouDiZhu.Presentation.Screens;

/// <summary>The challenge's no-ads offer, as the table opens it.</summary>
public interface IStageNoADPopUp : IScreen
{
    static string IScreen.ScreenName => "UIBreakThroughNoADPopUp";
}
