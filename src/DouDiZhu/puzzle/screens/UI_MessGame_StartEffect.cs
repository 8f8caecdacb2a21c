/*
 * Activating the object starts the countdown, and Update runs effectFinish and hides the object
 * when it ends. The game screen sets the number and callback right after activating it.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The level-number intro "canjukaishi": shows for <see cref="EffectTime"/> seconds, then hands on to the deal.</summary>
public sealed class UI_MessGame_StartEffect : UIBase
{
    public float EffectTime = 1.5f;

    public Action? effectFinish;

    private Text textNum = null!;
    private bool isUpdate;
    private float timer;

    protected override void Awake() => textNum = FindAndGetComponent<Text>("Ribbon/Num");

    protected override bool IsAnimating => isUpdate;

    protected override void OnEnable()
    {
        isUpdate = true;
        // Refilled on every activation, so a changed EffectTime applies from the next showing.
        timer = EffectTime;
    }

    public void ShowLevelNum(int num)
    {
        SetText(textNum, "第" + MessText.Digits(num) + "关");
        SoundManager.Instance?.PlayMessStartSound();
    }

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer -= RunningHost.Time.DeltaTime;
        if (timer > 0f)
        {
            return;
        }
        // Lowered before the callback, so the finish runs once per showing.
        isUpdate = false;
        effectFinish?.Invoke();
        // Hiding it lets the next activation trigger OnEnable and restart the countdown.
        SetActive(GameObject, false);
    }
}
