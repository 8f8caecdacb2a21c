using System.Runtime.InteropServices;

namespace DouDiZhu.Desktop;

/// <summary>
/// Turns the requests to end the process (Ctrl+C, a termination at logout or shutdown, the terminal hanging up) into
/// a close of the window, so the game quits as through its close button and keeps its running match.
/// </summary>
public sealed class EndSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];

    public EndSignals(Action close)
    {
        ArgumentNullException.ThrowIfNull(close);
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The window's loop ends the process once the quit listeners have run.
                context.Cancel = true;
                close();
            }));
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
