using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen.Doubling;

/// <summary>
/// The doubling offer on the human seat's button row: decline, double for gold (or a rewarded video without enough
/// gold), double for a video, and a countdown on scaled time. It reports the choice through two callbacks. The offer
/// is one-shot: the first answer closes it, and a video answer that comes after a decline or a time-out is ignored;
/// while a video is pending the countdown waits.
/// </summary>
public sealed partial class UI_Game_BeDoubled : UIBase
{
    /// <summary>The panel's x while the offer is open, to make room for the countdown.</summary>
    public const float OfferX = -60f;

    public SceneObject? go_Gold;
    public SceneObject? go_ShowAd;
    public Text? text_gold;
    public Text? text_time;
    public SceneObject? go_noDouble;
    public SceneObject? go_beDouble;
    public SceneObject? go_freeDouble;
    public bool isHaveEnoughGold;
    public Action? BeDoubledClickAction;
    public Action? NoDoubledClickAction;
    public bool isUpdate;
    public float timers;
    public int currentTime;

    private bool isOffered;
    private bool isVideoPending;
    private bool isBound;
    private bool isFound;

    /// <summary>True while a rewarded video asked for by this offer has not answered.</summary>
    public bool IsVideoPending => isVideoPending;

    protected override void Awake() => FindParts();

    /// <summary>
    /// The panel lies in the table's turn panel, which the template builds hidden, so the first offer of a table can
    /// come before the panel has ever been shown: every entry point finds the parts first.
    /// </summary>
    private void FindParts()
    {
        if (isFound)
        {
            return;
        }
        isFound = true;
        go_Gold = FindChild("BeDoubled/Gold/Gold");
        go_ShowAd = FindChild("BeDoubled/Gold/ShowADInfo");
        text_gold = go_Gold?.GetComponentInChildren<Text>(includeInactive: true);
        text_time = FindAndGetComponent<Text>("BeDoubled/BeDoubled/Time");
        go_noDouble = FindChild("NoDoubled/NoDoubled");
        go_beDouble = FindChild("BeDoubled/BeDoubled");
        go_freeDouble = FindChild("BeDoubled/Free");
    }

    protected override void OnEnable() => ShowEnoughInfo();

    protected override void Start()
    {
        if (go_noDouble != null)
        {
            AddListenerOnClick(go_noDouble, _ => OnNoDoubledClick());
        }
        if (go_beDouble != null)
        {
            AddListenerOnClick(go_beDouble, _ => OnBeDoubledClick());
        }
        if (go_freeDouble != null)
        {
            AddListenerOnClick(go_freeDouble, _ => OnFreeBeDoubleClick());
        }
        if (text_gold != null)
        {
            SetText(text_gold, DataCfg.DoubleBassGold);
        }
        gameData.playerInfoData.PlayerGoldChanged += OnGoldChanged;
        isBound = true;
    }

    protected override void OnDestroy()
    {
        if (isBound)
        {
            gameData.playerInfoData.PlayerGoldChanged -= OnGoldChanged;
        }
    }

    /// <summary>
    /// Opens the offer with its two answers; a countdown of 0 seconds declines at once. The clock starts after
    /// <paramref name="settle"/> seconds, while the table still shows the landlord cards coming to rest in the hand.
    /// </summary>
    public void StartShowTime(Action NoAction, Action BeAction, float settle = 0f)
    {
        FindParts();
        NoDoubledClickAction = NoAction;
        BeDoubledClickAction = BeAction;
        isOffered = true;
        isVideoPending = false;
        currentTime = DataCfg.DoubleBassTime;
        if (currentTime != 0)
        {
            SetGameBeDoubledPosition();
            SetTimeUpdate();
            // The first second is counted from the end of the settling.
            timers = -Math.Max(0f, settle);
            isUpdate = true;
            return;
        }
        ShowDoubledButton(false, false);
        Close(NoDoubledClickAction);
    }

    /// <summary>Shows or hides the group of the no-double button and that of the double button.</summary>
    public void ShowDoubledButton(bool isActiveNo, bool isActiveBe)
    {
        FindParts();
        SetActive(go_noDouble?.Parent, isActiveNo);
        SetActive(go_beDouble?.Parent, isActiveBe);
    }

    /// <summary>Closes the offer without an answer (the human seat's play).</summary>
    public void StopAllButton()
    {
        ShowDoubledButton(false, false);
        RecoverGameBeDoublePosition();
        isUpdate = false;
        isOffered = false;
        isVideoPending = false;
    }

    public void RecoverGameBeDoublePosition() => GameBeDoublePosition(0f);

    public void SetGameBeDoubledPosition() => GameBeDoublePosition(OfferX);

    public void GameBeDoublePosition(float value)
    {
        var rect = RectTransform.Of(GameObject);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
    }

    /// <summary>The price on the double button when the player can pay it, else the video sign; the free button only with the price.</summary>
    public void ShowEnoughInfo()
    {
        FindParts();
        isHaveEnoughGold = gameData._gameModel != GameModel.BreakThrough && gameData.playerInfoData.PlayerGold >= DataCfg.DoubleBassGold;
        SetActive(go_Gold, isHaveEnoughGold);
        SetActive(go_ShowAd, !isHaveEnoughGold);
        SetActive(go_freeDouble, DataCfg.IsEnableDoubleBe && isHaveEnoughGold);
    }

    public void SetTimeUpdate()
    {
        if (text_time != null)
        {
            SetText(text_time, currentTime.ToString(CultureInfo.InvariantCulture) + "s");
        }
    }

    protected override bool IsAnimating => isUpdate && !isVideoPending;

    protected override void Update()
    {
        // The clock waits for a pending video: the ad service freezes scaled time only while the video is in front.
        if (!isUpdate || isVideoPending)
        {
            return;
        }
        timers += RunningHost.Time.DeltaTime;
        if (timers < 1f)
        {
            return;
        }
        timers = 0f;
        currentTime -= 1;
        if (currentTime > 0)
        {
            SetTimeUpdate();
            return;
        }
        ShowDoubledButton(false, false);
        Sound?.PlayNoBeDoubledSound(gameData.playerInfoData.PlayerSex);
        AnalyticsButtonClickEvent(10);
        Close(NoDoubledClickAction);
    }

    private void OnGoldChanged(int gold) => ShowEnoughInfo();

    /// <summary>Ends the offer and gives its one answer.</summary>
    private void Close(Action? answer)
    {
        isUpdate = false;
        isOffered = false;
        isVideoPending = false;
        RecoverGameBeDoublePosition();
        answer?.Invoke();
    }

    private static SoundManager? Sound => SoundManager.Instance;

    private static void Vibrate() => EffectManager.Instance?.VibratePhone(1);
}
