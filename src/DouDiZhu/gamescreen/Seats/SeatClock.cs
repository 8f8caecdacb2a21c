using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.GameScreen.Seats;

/// <summary>
/// A computer seat's clock while the seat decides: each time it is shown it counts the seat's think time down on its
/// face in whole seconds, never below 1, waking the host only when the figure changes.
/// </summary>
public sealed class SeatClock : Component
{
    private float left;

    /// <summary>The figure on the clock's face; set by the template.</summary>
    public Text? Seconds { get; set; }

    protected override void OnEnable()
    {
        left = DataCfg.AiInterval;
        Show();
    }

    protected override void Update()
    {
        left -= RunningHost.Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        var shown = Math.Max(1, (int)MathF.Ceiling(left));
        if (Seconds != null)
        {
            Seconds.Value = shown.ToString(CultureInfo.InvariantCulture);
        }
        if (shown > 1)
        {
            RunningHost.Time.WakeAfter(left - (shown - 1));
        }
    }
}
