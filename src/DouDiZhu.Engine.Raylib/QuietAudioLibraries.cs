using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// While alive, the audio device's opening writes nothing to the console: raylib's audio warnings are held back and,
/// on Linux, ALSA's error lines (dozens on a machine without a sound card) go to a handler that drops them. The
/// caller says in one line what came of it.
/// </summary>
internal sealed class QuietAudioLibraries : IDisposable
{
    private const string AlsaLibrary = "libasound.so.2";

    // Kept alive for as long as ALSA may call it.
    private static readonly AlsaErrorHandler DropLine = static (_, _, _, _, _) => { };

    private readonly bool alsaQuieted;

    public QuietAudioLibraries()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        alsaQuieted = OperatingSystem.IsLinux() && SetAlsaHandler(DropLine);
    }

    // ALSA's handler takes a format and its arguments (C varargs); only the fixed leading ones are declared.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AlsaErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    public void Dispose()
    {
        if (alsaQuieted)
        {
            // Back to ALSA's own handler.
            SetAlsaHandler(null);
        }
        Rl.SetTraceLogLevel(RaylibWindow.TraceLevel);
    }

    private static bool SetAlsaHandler(AlsaErrorHandler? handler)
    {
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing of it to quiet.
            return false;
        }
    }

    [DllImport(AlsaLibrary, CallingConvention = CallingConvention.Cdecl)]
    private static extern int snd_lib_error_set_handler(AlsaErrorHandler? handler);
}
