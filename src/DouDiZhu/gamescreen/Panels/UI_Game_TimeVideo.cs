/*
 * Switches between a countdown and a button that plays a rewarded video. OnEnable picks the state
 * from the stored remaining seconds and hooks Tick into the shared TimeTools ticker, which drives
 * the countdown. When the time reaches zero, Tick stops the ticker and Offer shows the button; a
 * finished video leads to Reward, which stores a new cool-down and starts the ticker again. The
 * remaining time lives in the prop data, so it outlasts this panel.
 */
using System.Collections;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Panels;

/// <summary>
/// The free-video offer: after each reward a stored cool-down counts down once a second; when it has run out the
/// button that plays the rewarded video shows, with a hint bubble.
/// </summary>
public sealed class UI_Game_TimeVideo : UIBase
{
    private SceneObject? btn_GetVideoGold;
    private SceneObject? freeVideoTime;
    private SceneObject? btn_FreeVideo;
    private RectTransform? tran_Sign;
    private Text? text_time;

    public string TimeText => text_time!.Value;

    public bool IsOffering => btn_GetVideoGold!.ActiveSelf;

    protected override void Awake()
    {
        btn_GetVideoGold = FindChild("Btn_GetVideo");
        freeVideoTime = FindChild("FreeVideoTime");
        btn_FreeVideo = FindChild("FreeVideoTime/FreeVideoBG");
        tran_Sign = FindAndGetComponent<RectTransform>("Sign");
        text_time = FindAndGetComponent<Text>("FreeVideoTime/Time");
    }

    protected override void OnEnable()
    {
        var s = gameData.gamePropData.FreeVideoTime;
        if (s <= 0)
        {
            Offer();
        }
        else
        {
            CoolDown(s);
        }
        var ticker = Ticker();
        if (ticker != null)
        {
            // Assignment, not subscription: this replaces any earlier handler. Reward relies on it
            // still being set when it restarts the ticker.
            ticker.actionFinish = Tick;
            ticker.StartUpdate();
        }
    }

    protected override void Start()
    {
        tran_Sign!.GameObject.SetActive(false);
        AddListenerOnClick(btn_GetVideoGold!, _ => RequestVideo());
        // The bubble shows while the countdown plate is held down and closes on release.
        AddListenerOnDown(btn_FreeVideo!, _ =>
        {
            TableServices.Vibrate(1);
            OpenSign();
        });
        AddListenerOnUp(btn_FreeVideo!, _ => CloseSign());
    }

    public void SetInGamePos()
    {
    }

    public void SetOutGamePos()
    {
    }

    private void Tick()
    {
        var props = gameData.gamePropData;
        // The stored value itself is lowered, so a panel enabled later carries on from there.
        // Going from 1 to 0 ends the countdown without writing a last time text.
        props.FreeVideoTime -= 1;
        if (props.FreeVideoTime <= 0)
        {
            Ticker()?.StopUpdate();
            Offer();
            return;
        }
        text_time!.Value = SecondToTime(props.FreeVideoTime);
    }

    private void RequestVideo()
    {
        // A click during the cool-down is ignored.
        if (gameData.gamePropData.FreeVideoTime > 0)
        {
            return;
        }
        TableServices.ShowVideo(Reward, () => { });
        TableServices.Vibrate(1);
    }

    /// <summary>The finished video pays the next award of the ad data's sequence and says so with the "received" toast.</summary>
    private void Reward()
    {
        var gold = gameData.aDData.GetCurrentVideoAward();
        gameData.gamePropData.FreeVideoTime = DataCfg.FreeVideoPropTime;
        CoolDown(DataCfg.FreeVideoPropTime);
        // Needed because Tick stopped the ticker when the previous countdown ran out.
        Ticker()?.StartUpdate();
        gameData.playerInfoData.AddGold(gold);
        EffectManager.Instance?.ShowSmallHitEffect().ShowGongXiHuoDe();
    }

    private void CoolDown(int s)
    {
        btn_GetVideoGold!.SetActive(false);
        freeVideoTime!.SetActive(true);
        text_time!.Value = SecondToTime(s);
    }

    private void Offer()
    {
        btn_GetVideoGold!.SetActive(true);
        freeVideoTime!.SetActive(false);
        // The bubble closes after a five-second wait in a task, which is started only on an active
        // panel; otherwise the bubble is just closed.
        if (GameObject.ActiveInHierarchy)
        {
            StartTask(SignOnce());
        }
        else
        {
            CloseSign();
        }
    }

    private IEnumerator SignOnce()
    {
        OpenSign();
        yield return Wait.Seconds(5f);
        CloseSign();
    }

    private void OpenSign()
    {
        var sign = tran_Sign!;
        sign.GameObject.SetActive(true);
        // Stops a close still in progress, which would otherwise shrink and hide the bubble again.
        sign.KillTweens();
        sign.LocalScale = System.Numerics.Vector3.Zero;
        // Speed-based, so the 5 is scale units per second: growing from 0 to 1 takes about 0.2
        // seconds.
        sign.TweenScale(1f, 5f).SetSpeedBased().SetEase(Ease.OutBack);
    }

    private void CloseSign()
    {
        var sign = tran_Sign!;
        sign.KillTweens();
        // Shrinks from whatever scale the bubble has reached, and deactivates it only once the
        // tween completes.
        sign.TweenScale(0f, 5f).SetSpeedBased().OnComplete(() => sign.GameObject.SetActive(false));
    }

    private static TimeTools? Ticker() => TimeTools.instance;
}
