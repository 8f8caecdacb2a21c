/*
 * Shows the puzzle strength and counts down to the next point. Awake looks up the widgets and
 * brings the stored count in line with the recharge time still to run; OnEnable and a strength
 * change below the maximum set the countdown from that same time. In between, Update adds up frame
 * time and hands a tick per second to UpdateTimeFinish, which draws the clock and adds a point
 * when it runs out. isUpdate gates the ticking and changes together with the clock's visibility.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The strength box "Top/Strength": points out of the maximum and the clock of the point being recharged, one point
/// every 1200 s; a tap offers a point for gold below the maximum.
/// </summary>
public sealed class UI_MessGame_StrengthTime : UIBase
{
    private Text text_PlayerStrength = null!;
    private SceneObject btn_TopStrength = null!;
    private SceneObject go_StrengthTimeRoot = null!;
    private Text text_strengthTime = null!;
    private RectTransform icon = null!;
    /// <summary>
    /// Seconds that the next tick will draw, not the ones on show now.
    /// </summary>
    private int onStrengthResidueTime;
    private bool isUpdate;
    private float timer;

    public string StrengthText => text_PlayerStrength.Value;

    /// <summary>The clock's text, or null while it is hidden.</summary>
    public string? ClockText => go_StrengthTimeRoot.ActiveSelf ? text_strengthTime.Value : null;

    private MessData Mess => gameData.messData;

    protected override void Awake()
    {
        text_PlayerStrength = FindAndGetComponent<Text>("StrengthBG/Strength");
        btn_TopStrength = FindChild("StrengthBG")!;
        go_StrengthTimeRoot = FindChild("TimeBG")!;
        text_strengthTime = FindAndGetComponent<Text>("TimeBG/Text");
        icon = FindAndGetComponent<RectTransform>("StrengthBG/StrengthIcon");
        // The stored count follows the recharge clock: the maximum less one point per started period still to run.
        var residue = Mess.GetStrengthResidueTime();
        if (residue > 0)
        {
            // Integer division rounds down, so a period that has only started counts as a missing
            // point: 1201 s left give the maximum less 2, 1200 s left the maximum less 1.
            Mess.StrengthData = ((DataCfg.MaxStrengthNum * MessData.StrengthRechargeSeconds) - residue) / MessData.StrengthRechargeSeconds;
        }
        else if (Mess.StrengthData < DataCfg.MaxStrengthNum)
        {
            // No recharge time left means full strength; a count already above the maximum is
            // kept.
            Mess.StrengthData = DataCfg.MaxStrengthNum;
        }
    }

    protected override void OnEnable() => RefreshStrengthTime();

    protected override void Start()
    {
        AddListenerOnClick(btn_TopStrength, _ => OnBtnAddStrengthClick());
        Mess.onStrengthChanged += OnStrengthChanged;
        // Subscribing alone reports nothing, so the handler is called once by hand to fill the
        // text and settle the clock.
        OnStrengthChanged(Mess.StrengthData);
    }

    protected override void OnDestroy() => Mess.onStrengthChanged -= OnStrengthChanged;

    public Vector2 GetIconPos() => icon.Position;

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer += RunningHost.Time.DeltaTime;
        if (timer >= 1f)
        {
            timer = 0f;
            UpdateTimeFinish();
        }
        // Passes on what is left of the current second: 0.25 s into it gives 0.75.
        RunningHost.Time.WakeAfter(1f - timer);
    }

    /// <summary>
    /// Sets the countdown from the recharge time. With no time left but a count still below the
    /// maximum, neither branch runs and the clock stays as it was.
    /// </summary>
    private void RefreshStrengthTime()
    {
        var residue = Mess.GetStrengthResidueTime();
        if (residue > 0)
        {
            isUpdate = true;
            timer = 0f;
            // A remainder of whole periods leaves a full period to run, not a point due at once.
            var period = residue % MessData.StrengthRechargeSeconds;
            onStrengthResidueTime = period == 0 ? MessData.StrengthRechargeSeconds : period;
            SetActive(go_StrengthTimeRoot, true);
            // The first tick comes a second later and draws onStrengthResidueTime itself, so one
            // more is shown now: 3000 s left give a period of 600, drawn as 601 and then 600. The
            // cap keeps a full period at 1200 instead of 1201.
            SetText(text_strengthTime, SecondToTime(Math.Min(onStrengthResidueTime + 1, MessData.StrengthRechargeSeconds)));
        }
        else if (Mess.StrengthData >= DataCfg.MaxStrengthNum)
        {
            StopClock();
        }
    }

    private void OnStrengthChanged(int obj)
    {
        SetText(text_PlayerStrength, MessText.OutOf(obj, DataCfg.MaxStrengthNum));
        if (obj < DataCfg.MaxStrengthNum)
        {
            RefreshStrengthTime();
        }
        else
        {
            StopClock();
        }
    }

    private void UpdateTimeFinish()
    {
        SetText(text_strengthTime, SecondToTime(onStrengthResidueTime));
        // Drawing comes before the decrement, so the tick that draws 0 also drops the value to -1,
        // restarts the period and adds the point.
        onStrengthResidueTime--;
        if (onStrengthResidueTime < 0)
        {
            // Set before the count changes, because a refresh set off by the new count would
            // otherwise have its value overwritten here.
            onStrengthResidueTime = MessData.StrengthRechargeSeconds;
            Mess.StrengthData++;
        }
    }

    private void StopClock()
    {
        isUpdate = false;
        SetActive(go_StrengthTimeRoot, false);
    }

    private void OnBtnAddStrengthClick()
    {
        AnalyticsButtonClickEvent(13);
        if (Mess.StrengthData < DataCfg.MaxStrengthNum)
        {
            MessPopUps.OpenGetProp(uIMgr).ShowStrengthNum();
        }
        else
        {
            EffectManager.Instance?.ShowSmallHitEffect().ShowStrengthEnoughEffect();
        }
    }
}
