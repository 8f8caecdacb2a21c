/*
 * A tap on start checks the strength balance, begins the flight and takes the point; the last step
 * of the flight hands the level to the game screen, which loads it. buttonIsActive guards that
 * stretch: ShowUsedStrengthEffect lowers it, and start, close and level info then ignore taps.
 * Only OnEnable raises it again, so the panel becomes usable once more when it is reopened, as
 * happens after a failed load.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The start panel "UIMessGameStart" of an unsolved level: its start spends one strength point at the tap, flies the
/// strength icon into the button and then asks the game screen to load the level.
/// </summary>
public sealed class UI_MessGameStart : UI_MessLevelPanel, IScreen
{
    public static string ScreenName => MessScreenNames.GameStart;

    /// <summary>The flight: grow 0.3 s, pause 0.1 s, fly 0.5 s, burst and pause 0.8 s.</summary>
    public const float FlightTime = 0.3f + 0.1f + 0.5f + 0.8f;

    private SceneObject btn_GameStart = null!;
    private RectTransform effectStrength = null!;
    private SceneObject goEffect = null!;
    private RectTransform effectEnd = null!;
    private bool buttonIsActive;

    protected override string Page => "残局开始";

    protected override float AwardAlpha => 1f;

    protected override void Awake()
    {
        base.Awake();
        btn_GameStart = FindChild("BG/BG/Btn_GameStart")!;
        effectStrength = FindAndGetComponent<RectTransform>(btn_GameStart, "EffectRoot/EffectStrength");
        goEffect = FindChild(btn_GameStart, "EffectRoot/Effect")!;
        effectEnd = FindAndGetComponent<RectTransform>(btn_GameStart, "EffectRoot/EffectEnd");
    }

    protected override void Start()
    {
        base.Start();
        AddListenerOnClick(btn_GameStart, _ => OnBtnGameStartClick());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buttonIsActive = true;
    }

    public override void ShowLevelInfoPanel(MessLevelInfo info)
    {
        base.ShowLevelInfoPanel(info);
        // Hides what an earlier flight may have left visible, since the sequence itself never
        // hides the icon or the burst.
        SetActive(effectStrength, false);
        SetActive(goEffect, false);
    }

    /// <summary>
    /// Refused during the flight: the point is already spent and the sequence will still ask for
    /// the level. The vibration follows only a close that succeeded.
    /// </summary>
    public override void OnBtnCloseClick()
    {
        if (buttonIsActive && TryClose())
        {
            UI_MessGame.Vibrate();
        }
    }

    protected override void OnBtnLevelInfoClick()
    {
        if (buttonIsActive)
        {
            base.OnBtnLevelInfoClick();
        }
    }

    private void OnBtnGameStartClick()
    {
        if (!buttonIsActive)
        {
            return;
        }
        UI_MessGame.Vibrate();
        var mess = gameData.messData;
        // With no strength left the pop-up for more opens instead. buttonIsActive stays true, so
        // the user can tap start again afterwards.
        if (mess.StrengthData <= 0)
        {
            MessPopUps.OpenGetProp(uIMgr).ShowStrengthNum();
            return;
        }
        ShowUsedStrengthEffect();
        // The balance drops while the icon is still flying; a failed load is refunded by the game
        // screen, not here.
        mess.DecStrengthData();
    }

    private void ShowUsedStrengthEffect()
    {
        buttonIsActive = false;
        SetActive(effectStrength, true);
        // A tween still running on the icon would pull against the position and scale set next.
        AppHostOrOwn.Tweens.Kill(effectStrength);
        effectStrength.Position = MessPopUps.Game(uIMgr).GetStrengthPos();
        effectStrength.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        // The steps add up to 0.3 + 0.1 + 0.5 + 0.8 = 1.7 s, because the joined shrink runs beside
        // the 0.5 s move. FlightTime repeats these numbers and must change with them.
        AppHostOrOwn.Tweens.Sequence(effectStrength)
            .Append(effectStrength.TweenScale(1.5f, 0.3f))
            .AppendInterval(0.1f)
            .Append(effectStrength.TweenPosition(effectEnd.Position, 0.5f).SetEase(Ease.InQuad))
            .Join(effectStrength.TweenScale(1f, 0.5f))
            .AppendCallback(() =>
            {
                SoundManager.Instance?.PlayStrengthCost();
                SetActive(goEffect, true);
            })
            .AppendInterval(0.8f)
            .AppendCallback(() =>
            {
                // The level is read when the flight ends, not at the tap; without one nothing is
                // loaded.
                if (_info != null)
                {
                    MessPopUps.Game(uIMgr).OnBtnGameStartClick(_info);
                }
            });
    }
}
