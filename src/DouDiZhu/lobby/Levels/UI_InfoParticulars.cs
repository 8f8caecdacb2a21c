/*
 * Slides the level list in, brackets its visible time with an analytics page, and closes it from
 * either the button or the root's shade; the rows are left to UI_InfoParticularsList.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Lobby.LevelUp;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Levels;

/// <summary>The level list pop-up "UIInfoParticulars"; closing it over the level-up screen shows that screen's effect again.</summary>
public sealed class UI_InfoParticulars : UIBase, ILevelListScreen
{

    protected override void Awake()
    {
        AddListenerOnClick(GameObject, _ => OnBtnCloseClick());
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => OnBtnCloseClick());
    }

    protected override void OnEnable()
    {
        TweenOpenUI();
        AnalyticsEnterScene(DataCfg.u_InfoParticulars);
    }

    protected override void OnDisable() => AnalyticsEndScene(DataCfg.u_InfoParticulars);

    public void OnBtnCloseClick()
    {
        // The test goes by interface and the fetch by class, so the open level-up screen has to be
        // a UI_LevelUp.
        if (uIMgr.IsOpen<ILevelUpScreen>())
        {
            uIMgr.Get<UI_LevelUp>().SetLevelUpEffectActive(true);
        }
        uIMgr.Close<UI_InfoParticulars>();
    }
}
