using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The wait before another SMS code may be asked for: 60 s counted in frame time while its panel is shown, the count
/// on the get-code button, the button grey and the number locked meanwhile.
/// </summary>
public sealed class SmsCountdown
{
    public const string GetCode = "获取验证码";

    public bool isUpdate;
    public float timer;
    public int currentSecond;
    public int maxSceonds = 60;

    private readonly Text label;
    private readonly Image button;
    private readonly InputField phoneInput;
    private readonly Func<int, string> format;

    /// <param name="format">The button's text for a count.</param>
    public SmsCountdown(Text label, Image button, InputField phoneInput, Func<int, string> format)
    {
        this.label = label;
        this.button = button;
        this.phoneInput = phoneInput;
        this.format = format;
    }

    /// <summary>Whether the number may be edited when no count runs; the old number of a change stays locked.</summary>
    public bool PhoneEditable { get; set; } = true;

    public void Begin() => Begin(maxSceonds);

    /// <summary>Counts <paramref name="seconds"/> down: the wait the server asked for after a refused send.</summary>
    public void Begin(int seconds)
    {
        currentSecond = seconds;
        timer = 0f;
        isUpdate = true;
        label.Value = format(currentSecond);
        button.Gray = true;
        phoneInput.Interactable = false;
    }

    public void Stop()
    {
        isUpdate = false;
        label.Value = GetCode;
        button.Gray = false;
        phoneInput.Interactable = PhoneEditable;
    }

    /// <summary>One frame of <paramref name="deltaTime"/>; the clock wakes the idle window for the next second.</summary>
    public void Tick(float deltaTime, FrameClock clock)
    {
        if (!isUpdate)
        {
            return;
        }
        timer += deltaTime;
        if (timer >= 1f)
        {
            // The remainder is kept, so frames of 1/60 s make a second of 60 frames and the minute stays a minute.
            timer -= 1f;
            currentSecond--;
            if (currentSecond <= 0)
            {
                Stop();
                return;
            }
            label.Value = format(currentSecond);
        }
        clock.WakeAfter(1f - timer);
    }
}
