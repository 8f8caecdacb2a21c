namespace DouDiZhu.Window.Tests;

/// <summary>A test that opens a real window: skipped, saying why, where no display is set (CI runs under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        Skip = NoDisplayReason;
    }

    /// <summary>Why a window test cannot run here; null where a display is set.</summary>
    internal static string? NoDisplayReason =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs a display: DISPLAY is not set (run under xvfb-run)"
            : null;
}
