using DouDiZhu.Engine.Assets;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>Registers the puzzle mode's pictures and its screen templates under their names.</summary>
public static class MessScreens
{
    public static void Register(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        MessArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessGame>(), MessGameTemplate.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.Progress, MessWindowTemplates.BuildProgress);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.ProgressRow, MessWindowTemplates.BuildRow);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.GameStart, MessWindowTemplates.BuildGameStart);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.GameStartAgain, MessWindowTemplates.BuildGameStartAgain);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.FreeAgain, MessPopUpTemplates.BuildFreeAgain);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.GetProp, MessPopUpTemplates.BuildGetProp);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.GiveUp, MessPopUpTemplates.BuildGiveUp);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.NoNet, MessPopUpTemplates.BuildNoNet);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.UsingStrengthAgain, MessPopUpTemplates.BuildUsingStrengthAgain);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.HowToPlay, MessPopUpTemplates.BuildHowToPlay);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.Result, MessPopUpTemplates.BuildResult);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.ShareRoot, MessShareTemplates.BuildShareRoot);
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.SharePopUp, MessShareTemplates.BuildSharePopUp);
        assets.RegisterTemplate(UIManager.PATHBASE + TemplateStr.GameLoading, UI_GameLoading.Build);
    }
}
