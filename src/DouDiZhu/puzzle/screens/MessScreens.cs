/*
 * Ties the puzzle mode to the asset store: first its pictures through MessArt, then a builder for
 * each window under the path that UIManager gives for the window's type. The builders are handed
 * over as delegates and not called here, so registering creates no scene objects. Register has to
 * run before a window or a level row is asked for by its path.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>Registers the puzzle mode's pictures and its screen templates under their names.</summary>
public static class MessScreens
{
    /// <summary>
    /// A null store is refused before anything has been registered.
    /// </summary>
    public static void Register(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        MessArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessGame>(), MessGameTemplate.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessBreakthroughProgress>(), MessWindowTemplates.BuildProgress);
        // The row isn't opened as a window, so its path is joined by hand. ShowMessProgressItem
        // builds the same path to clone a row and throws when it gets none back, so the two
        // expressions have to stay equal.
        assets.RegisterTemplate(UIManager.PATHBASE + MessScreenNames.ProgressRow, MessWindowTemplates.BuildRow);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessGameStart>(), MessWindowTemplates.BuildGameStart);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessGameStartAgain>(), MessWindowTemplates.BuildGameStartAgain);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessHint_FreeAgain>(), MessPopUpTemplates.BuildFreeAgain);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessHint_GetProp>(), MessPopUpTemplates.BuildGetProp);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessHint_HintGiveUp>(), MessPopUpTemplates.BuildGiveUp);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessHint_NoNet>(), MessPopUpTemplates.BuildNoNet);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessHint_UsingStrengthAgain>(), MessPopUpTemplates.BuildUsingStrengthAgain);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessHowToPlay>(), MessPopUpTemplates.BuildHowToPlay);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessResult>(), MessPopUpTemplates.BuildResult);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessShareRoot>(), MessShareTemplates.BuildShareRoot);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_MessSharePopUp>(), MessShareTemplates.BuildSharePopUp);
        // The waiting veil carries its own builder and takes its name from TemplateStr.
        assets.RegisterTemplate(UIManager.TemplatePath<UI_GameLoading>(), UI_GameLoading.Build);
    }
}
