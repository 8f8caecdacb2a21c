using DouDiZhu.Engine.Assets;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge.Screens;

/// <summary>Registers the challenge's pictures and its screen templates under their names.</summary>
public static class ChallengeScreens
{
    public static void Register(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ChallengeArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_BreakThrough>(), RouteTemplate.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_BreakThroughResult>(), BreakThroughResultTemplate.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_BreakThroughAdvance>(), PopUpTemplates.BuildAdvance);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_BreakThroughComplete>(), PopUpTemplates.BuildComplete);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_BreakThroughNoADPopUp>(), PopUpTemplates.BuildNoADPopUp);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_UIBreakThroughInstructions>(), PopUpTemplates.BuildInstructions);
    }

    /// <summary>The result screen gives back its win's flower effect once a pop-up over it goes on.</summary>
    public static void CloseResultFlower(UIManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (screens.IsExist<UI_BreakThroughResult>())
        {
            screens.Get<UI_BreakThroughResult>().ClosefllowerEffect();
        }
    }
}
