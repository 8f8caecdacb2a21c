using DouDiZhu.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The audio device, when the machine has one. Opening never fails: without a device the game runs silent.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private RaylibAudio(bool isAvailable) => IsAvailable = isAvailable;

    /// <summary>True when sounds can play.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Opens the default audio device; logs one line and stays silent when there is none.</summary>
    public static RaylibAudio Open()
    {
        try
        {
            // Without a device the sound libraries below explain at length on the console: the one line below says it.
            using (new QuietAudioLibraries())
            {
                Rl.InitAudioDevice();
            }
            if (Rl.IsAudioDeviceReady())
            {
                return new RaylibAudio(true);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            EngineLog.Warning($"Audio could not start ({e.Message}).");
        }
        EngineLog.Warning("No audio device; the game runs without sound.");
        return new RaylibAudio(false);
    }

    public void Dispose()
    {
        if (IsAvailable)
        {
            IsAvailable = false;
            Rl.CloseAudioDevice();
        }
    }
}
