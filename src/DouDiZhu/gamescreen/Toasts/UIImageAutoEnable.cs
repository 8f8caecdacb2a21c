/*
 * Blinks the Image on its own object by counting a timer down in Update and flipping the picture
 * each time it runs out.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Toasts;

/// <summary>Makes its picture blink: shown and hidden for <see cref="EnableTime"/> seconds each, between <see cref="EnableImage"/> and <see cref="UnEnableImage"/>.</summary>
public sealed class UIImageAutoEnable : Component
{
    public Image? m_Image;
    public float EnableTime = 1f;
    public bool isUpdate;
    public float timer;

    protected override void Awake() => m_Image = GameObject.GetComponent<Image>();

    public void EnableImage()
    {
        timer = EnableTime;
        SetShown(true);
        isUpdate = true;
    }

    public void UnEnableImage()
    {
        isUpdate = false;
        SetShown(false);
    }

    protected override bool IsAnimating => isUpdate;

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer -= RunningHost.Time.DeltaTime;
        if (timer <= 0f)
        {
            // The timer restarts at the full EnableTime and drops any overshoot, so one frame
            // flips the picture at most once.
            timer = EnableTime;
            SetShown(m_Image is { Enabled: false });
        }
    }

    private void SetShown(bool shown)
    {
        if (m_Image != null)
        {
            // Only the Image is switched, not its object, because Update must keep running to show
            // the picture again.
            m_Image.Enabled = shown;
        }
    }
}
