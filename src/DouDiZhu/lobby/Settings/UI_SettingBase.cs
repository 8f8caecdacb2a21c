using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Settings;

/// <summary>
/// The shared part of the settings screens: the four switches (vibration, music, sound effects, automatic play), the
/// feedback button with its red point, and the manual data sync whose 60 s cool-down every settings screen shares and
/// which goes on counting while no settings screen is shown.
/// </summary>
public abstract class UI_SettingBase : UIBase
{
    public const int DefaultCoolDown = 60;

    /// <summary>The cool-down shared by every settings screen of the current game context.</summary>
    private static CoolDownState CoolDown => GameContext.Current.GetOrAdd(static () => new CoolDownState());

    protected SceneObject btn_FeedBack = null!;
    protected SceneObject btn_DataSync = null!;
    protected SceneObject btn_OpenShake = null!;
    protected SceneObject btn_CloseShake = null!;
    protected SceneObject btn_OpenBGM = null!;
    protected SceneObject btn_CloseBGM = null!;
    protected SceneObject btn_OpenSound = null!;
    protected SceneObject btn_CloseSound = null!;
    protected SceneObject btn_OpenCollocation = null!;
    protected SceneObject btn_CloseCollocation = null!;
    protected SceneObject page_Policy = null!;
    protected Text text_time = null!;
    protected SceneObject go_finish = null!;
    protected SceneObject redPoint = null!;

    private bool isUpdate;
    private float timer;

    /// <summary>Length of the sync cool-down in seconds.</summary>
    public int maxTime { get; set; } = DefaultCoolDown;

    /// <summary>Seconds of cool-down left (0 when a sync may start).</summary>
    public static int CoolDownLeft => Math.Max(0, CoolDown.currentTime);

    /// <summary>Finds the shared children: the feedback and sync buttons, the notice page and the four switch rows ("On", "Off").</summary>
    protected void FindBase(string feedBack, string dataSync, string notice, string shake, string bgm, string sound, string collocation)
    {
        btn_FeedBack = FindChild(feedBack)!;
        redPoint = FindChild(btn_FeedBack, "Sign")!;
        btn_DataSync = FindChild(dataSync)!;
        text_time = FindAndGetComponent<Text>(btn_DataSync, "Time");
        go_finish = FindChild(btn_DataSync, "Asyn")!;
        page_Policy = FindChild(notice)!;
        (btn_OpenShake, btn_CloseShake) = Pair(shake);
        (btn_OpenBGM, btn_CloseBGM) = Pair(bgm);
        (btn_OpenSound, btn_CloseSound) = Pair(sound);
        (btn_OpenCollocation, btn_CloseCollocation) = Pair(collocation);
    }

    private (SceneObject On, SceneObject Off) Pair(string row) => (FindChild(row + "/On")!, FindChild(row + "/Off")!);

    /// <summary>Called once when a settings screen starts: the red point and the notice page start hidden.</summary>
    protected void InitBase()
    {
        SetActive(redPoint, false);
        SetActive(page_Policy, false);
    }

    /// <summary>Binds the eight switch objects: tapping the visible one of a pair flips its setting.</summary>
    protected void BindSwitches()
    {
        AddListenerOnClick(btn_OpenShake, _ => OnBtnOpenShakeClick());
        AddListenerOnClick(btn_CloseShake, _ => OnBtnCloseShakeClick());
        AddListenerOnClick(btn_OpenBGM, _ => OnBtnOpenBGMClick());
        AddListenerOnClick(btn_CloseBGM, _ => OnBtnCloseBGMClick());
        AddListenerOnClick(btn_OpenSound, _ => OnBtnOpenSoundClick());
        AddListenerOnClick(btn_CloseSound, _ => OnBtnCloseSoundClick());
        AddListenerOnClick(btn_OpenCollocation, _ => OnBtnOpenCollocationClick());
        AddListenerOnClick(btn_CloseCollocation, _ => OnBtnCloseCollocationClick());
        AddListenerOnClick(btn_FeedBack, _ => OnBtnFeedBackClick());
    }

    /// <summary>Each switch pair shows its stored value.</summary>
    protected void ShowSwitches()
    {
        var settings = gameData.gameSettingData;
        ShowPair(btn_OpenShake, btn_CloseShake, settings.GameShake);
        ShowPair(btn_OpenBGM, btn_CloseBGM, settings.BGMValue);
        ShowPair(btn_OpenSound, btn_CloseSound, settings.SoundValue);
        ShowPair(btn_OpenCollocation, btn_CloseCollocation, settings.AutoCollocation);
    }

    public void OnBtnOpenShakeClick() => SetShake(false);

    public void OnBtnCloseShakeClick() => SetShake(true);

    public void OnBtnOpenBGMClick() => SetBGM(false);

    public void OnBtnCloseBGMClick() => SetBGM(true);

    public void OnBtnOpenSoundClick() => SetSound(false);

    public void OnBtnCloseSoundClick() => SetSound(true);

    public void OnBtnOpenCollocationClick() => SetCollocation(false);

    public void OnBtnCloseCollocationClick() => SetCollocation(true);

    public void OnBtnFeedBackClick()
    {
        Debuger.Log("意见反馈");
        Debuger.Log("展示意见反馈");
        Vibrate();
        NativeServices.Ads?.FeedBack(false);
        UsageAnalytics.Sink.Event("意见反馈", "");
        SetActive(redPoint, false);
    }

    public void OnBtnDataSyncClick()
    {
        if (!DataCfg.IsEnableAccountSystem)
        {
            AccountPopUp().ShowCloseAccount();
            return;
        }
        if (isUpdate)
        {
            return;
        }
        StartAsyncTime();
        UsageAnalytics.Sink.Event("同步数据", "");
        AccountSync.StartActivateAutoLoginIEnumerator(OnSyncFinished);
    }

    /// <summary>Each time a settings screen is shown: a cool-down still running goes on from where the clock says.</summary>
    protected void InitAsyncTime()
    {
        var elapsed = Now() - CoolDown.leaveTime;
        if (CoolDown.currentTime > 0 && CoolDown.currentTime >= elapsed)
        {
            CoolDown.currentTime -= elapsed;
            ShowCounting();
            return;
        }
        CoolDown.currentTime = 0;
        isUpdate = false;
        AsyncTimeFinsih();
    }

    /// <summary>When a settings screen is hidden the clock is noted, so the cool-down counts on while it is away.</summary>
    protected void SaveLeaveTime() => CoolDown.leaveTime = Now();

    /// <summary>The cool-down counts each frame while it runs.</summary>
    protected override bool IsAnimating => isUpdate;

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer += RunningHost.Time.DeltaTime;
        if (timer < 1f)
        {
            return;
        }
        // The part past the whole second is kept, so the count keeps pace with the clock.
        timer -= 1f;
        CoolDown.currentTime--;
        SetText(text_time, TimeText(CoolDown.currentTime));
        if (CoolDown.currentTime <= 0)
        {
            isUpdate = false;
            AsyncTimeFinsih();
        }
    }

    private void StartAsyncTime()
    {
        CoolDown.currentTime = maxTime;
        ShowCounting();
    }

    private void ShowCounting()
    {
        timer = 0f;
        SetActive(text_time, true);
        SetText(text_time, TimeText(CoolDown.currentTime));
        SetImageGray(btn_DataSync);
        SetActive(go_finish, false);
        isUpdate = true;
    }

    private void AsyncTimeFinsih()
    {
        SetActive(text_time, false);
        SetActive(go_finish, true);
        SetImageDefault(btn_DataSync);
    }

    private void OnSyncFinished(AccountState state)
    {
        if (!DataCfg.IsEnableAccountSystem)
        {
            return;
        }
        if (state == AccountState.Successful)
        {
            ExceptionHandler.Instance?.Natives?.ShowMessage("数据同步成功，请继续游戏", "确认", static () => { });
            return;
        }
        if (state == AccountState.LoginFail)
        {
            AccountPopUp().ShowAccountError();
        }
        else if (state == AccountState.ReplyUnreadable)
        {
            AccountPopUp().ShowReplyUnreadable();
        }
        else
        {
            AccountPopUp().ShowNetNoNet();
        }
    }

    private UI_PopUp_Account AccountPopUp() => UI_PopUp_Account.Open(uIMgr);

    private void SetShake(bool on)
    {
        gameData.gameSettingData.GameShake = on;
        ShowPair(btn_OpenShake, btn_CloseShake, on);
        Debuger.Log(on ? "震动开" : "震动关");
        if (on)
        {
            Vibrate();
        }
    }

    private void SetBGM(bool on)
    {
        gameData.gameSettingData.BGMValue = on;
        ShowPair(btn_OpenBGM, btn_CloseBGM, on);
        SoundManager.Instance?.UpdateBGMVolume();
        Debuger.Log(on ? "音乐开" : "音乐关");
        Vibrate();
    }

    private void SetSound(bool on)
    {
        gameData.gameSettingData.SoundValue = on;
        ShowPair(btn_OpenSound, btn_CloseSound, on);
        SoundManager.Instance?.UpdateSoundVolume();
        Debuger.Log(on ? "音效开" : "音效关");
        Vibrate();
    }

    private void SetCollocation(bool on)
    {
        gameData.gameSettingData.AutoCollocation = on;
        ShowPair(btn_OpenCollocation, btn_CloseCollocation, on);
        Debuger.Log(on ? "自动托管开" : "自动托管关");
        Vibrate();
    }

    /// <summary>Vibration goes through the effect manager, which vibrates only while the setting is on.</summary>
    protected static void Vibrate() => EffectManager.Instance?.VibratePhone(1);

    // A settings screen without a switch row (the puzzle settings have no shake or auto-play) leaves its pair empty.
    private static void ShowPair(SceneObject? on, SceneObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }

    private int Now() => (int)RunningHost.Time.RealtimeSinceStartup;

    private static string TimeText(int seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "s";

    private sealed class CoolDownState
    {
        /// <summary>The running clock, in whole seconds, when a settings screen was last hidden.</summary>
        public int leaveTime;

        /// <summary>Seconds of cool-down left.</summary>
        public int currentTime;
    }
}
