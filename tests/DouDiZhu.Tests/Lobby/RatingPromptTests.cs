/*
 * Makes the ad service open the rating prompt by closing enough result screens, then checks which
 * panel the remote switch selects and where its buttons lead. Each case clicks through one panel
 * and compares the feedback flag with the expected outcome; the prompt must be closed either way.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The rating prompt as the ad service opens it after a result, with its two actions.</summary>
public sealed class RatingPromptTests
{
    private const string Panels = "CanvasPopUp/UIComment/BG/BackGround/";

    /// <summary>
    /// With the switch on, a first choice leads to a second panel, so two clicks are needed; with
    /// it off, choice is null and one click decides.
    /// </summary>
    [Theory]
    [InlineData(true, "SeniorSelect/Bad", "BadPanel/Go", true)]
    [InlineData(true, "SeniorSelect/Good", "GoodPanel/Bad", false)]
    [InlineData(false, null, "Ordinary/Btn_FeedBack", true)]
    [InlineData(false, null, "Ordinary/Btn_Close", false)]
    public void The_prompt_leads_to_feedback_or_closes_and_its_panel_follows_the_remote_switch(bool senior, string? choice, string button,
        bool feedback)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var rules = DouDiZhu.Match.MatchRuntime.GameData.NewBuffData;
        rules.PlayerGameTime = 1e9;
        DataCfg.NewQVIrate = true;
        DataCfg.AdvRateSwitch = senior;
        var ad = ADSDK.instance!;
        // The prompt is due only after RateInterval results, so each pass opens and closes a fresh
        // result screen through the ad service.
        for (var i = 0; i < DataCfg.RateInterval; i++)
        {
            var result = new SceneObject("UIResult");
            ad.OpenUI(result);
            ad.CloseUI(result);
        }
        game.Headless.Step();
        Assert.Equal(senior, game.Host.Find(Panels + "SeniorSelect")!.ActiveInHierarchy);
        Assert.Equal(!senior, game.Host.Find(Panels + "Ordinary")!.ActiveInHierarchy);

        if (choice != null)
        {
            game.Headless.Click(Panels + choice);
        }
        game.Headless.Click(Panels + button);

        Assert.Equal(feedback, ad.isRateFeedBack);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIComment));
    }
}
