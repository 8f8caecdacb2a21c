using DouDiZhu.Foundation.Config;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Lobby.Settings;

/// <summary>
/// The puzzle settings "UIMessSetting", on the lobby's settings base: music and sound, feedback, data sync and the
/// puzzle rules. It has no shake, auto-play, sign-out or policy controls.
/// </summary>
public sealed class UI_MessSetting : UI_SettingBase, IMessSettingScreen
{

    protected override void Awake()
    {
        FindBase("BG/Btn_FeedBack", "BG/Btn_Asyn", "BG/Notice", "BG/ShakeSwith", "BG/BGMSwith", "BG/SoundSwith", "BG/Collocation");
        AddListenerOnClick(GameObject, _ => uIMgr.Close<UI_MessSetting>());
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => uIMgr.Close<UI_MessSetting>());
        AddListenerOnClick(btn_OpenBGM, _ => OnBtnOpenBGMClick());
        AddListenerOnClick(btn_CloseBGM, _ => OnBtnCloseBGMClick());
        AddListenerOnClick(btn_OpenSound, _ => OnBtnOpenSoundClick());
        AddListenerOnClick(btn_CloseSound, _ => OnBtnCloseSoundClick());
        AddListenerOnClick(btn_FeedBack, _ => OnBtnFeedBackClick());
        AddListenerOnClick(btn_DataSync, _ => OnBtnDataSyncClick());
        AddListenerOnClick(FindChild("BG/Btn_Info")!, _ => uIMgr.Open<UI_MessHowToPlay>());
    }

    protected override void Start() => InitBase();

    protected override void OnEnable()
    {
        this.ShowPage(DataCfg.u_Setting, "设置");
        ShowSwitches();
        InitAsyncTime();
    }

    protected override void OnDisable()
    {
        this.HidePage(DataCfg.u_Setting, "设置");
        SaveLeaveTime();
    }
}
