using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

/// <summary>
/// The overlay "ADLoading" that covers the screen while a rewarded video plays. Its way out appears after a few
/// seconds and goes again later; a tap then ends the video as failed. It counts on unscaled time, because scaled time
/// stands still behind a video.
/// </summary>
public sealed class UI_ADGameLoading : UIBase, IScreen
{
    public static string ScreenName => "ADLoading";
    public const float OpenSeconds = 5f;
    public const float CloseSeconds = 15f;

    /// <summary>The video's failure ending; set by the ad service when it opens the overlay.</summary>
    public Action? closeAction;

    /// <summary>Whether the overlay offers a way out; the template decides.</summary>
    public bool isCanClose;

    private SceneObject root = null!;
    private Text secondsLeft = null!;
    private int shownSeconds = -1;
    private bool isUpdateOpen;
    private float openTimer;
    private bool isUpdateClose;
    private float closeTimer;

    protected override void Awake()
    {
        root = FindChild("BG")!;
        secondsLeft = FindAndGetComponent<Text>("Frame/Countdown");
        if (isCanClose)
        {
            AddListenerOnClick(FindChild("BG/PanelBG/BG/Btn_Close")!, _ => BtnCloseClick());
            AddListenerOnClick(GameObject, _ => BtnCloseClick());
        }
    }

    protected override void OnEnable()
    {
        shownSeconds = -1;
        if (!isCanClose)
        {
            SetActive(root, false);
            return;
        }
        SetActive(root, false);
        openTimer = OpenSeconds;
        closeTimer = CloseSeconds;
        isUpdateOpen = true;
        isUpdateClose = true;
    }

    protected override void OnDisable()
    {
        isUpdateOpen = false;
        isUpdateClose = false;
    }

    protected override bool IsAnimating => isUpdateOpen || isUpdateClose;

    protected override void Update()
    {
        var dt = RunningHost.Time.UnscaledDeltaTime;
        if (isUpdateOpen)
        {
            openTimer -= dt;
            if (openTimer <= 0f)
            {
                SetActive(root, true);
                isUpdateOpen = false;
            }
        }
        if (isUpdateClose)
        {
            closeTimer -= dt;
            if (closeTimer <= 0f)
            {
                SetActive(root, false);
                isUpdateClose = false;
            }
        }
    }

    /// <summary>Nothing while the way out is still counting down; afterwards the video ends as failed.</summary>
    public void BtnCloseClick()
    {
        if (isUpdateOpen)
        {
            return;
        }
        closeAction?.Invoke();
    }

    /// <summary>The stand-in video's seconds until its reward.</summary>
    public void ShowSecondsLeft(int seconds)
    {
        if (seconds == shownSeconds)
        {
            return;
        }
        shownSeconds = seconds;
        SetText(secondsLeft, seconds.ToString(CultureInfo.InvariantCulture) + " 秒后获得奖励");
    }
}
