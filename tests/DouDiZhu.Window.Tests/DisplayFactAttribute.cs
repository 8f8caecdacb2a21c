namespace DouDiZhu.Window.Tests;

/// <summary>A test that opens a real window: skipped, saying why, where no display is set (CI runs under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: DISPLAY is not set (run under xvfb-run)";
        }
    }
}
