using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Layout;

/// <summary>
/// A repeating one-second timer on scaled frame time. The overshoot of a tick is dropped, so ticks come a little
/// more than a second apart. Its one callback belongs to whichever screen set it last.
/// </summary>
public sealed class TimeTools : Component
{
    public const float TickSeconds = 1f;

    public static TimeTools? instance => GameContext.OnThisFlow?.Find<TimeTools>();

    public bool isUpdate;
    public float timer;
    public Action? actionFinish;

    protected override void Awake() => GameContext.Current.Set(this);

    public void StartUpdate()
    {
        isUpdate = true;
        timer = 0f;
    }

    /// <summary>Stops the ticks; the callback stays.</summary>
    public void StopUpdate() => isUpdate = false;

    /// <summary>Drops the callback (soft restart).</summary>
    public void Clearn() => actionFinish = null;

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer += RunningHost.Time.DeltaTime;
        if (timer >= TickSeconds)
        {
            actionFinish?.Invoke();
            timer = 0f;
        }
        // The label it drives changes once a tick: an idling window need only wake for the next one.
        RunningHost.Time.WakeAfter(TickSeconds - timer);
    }
}
