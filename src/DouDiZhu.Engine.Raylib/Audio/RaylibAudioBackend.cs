/*
 * Keeps two kinds of state: the device sounds by clip, filled on first use and held until Dispose,
 * and each channel's clip, loop flag and volume. Play and PlayOneShot get their sound through
 * Load, which checks the device; Stop, SetVolume and RunFrame only look in the cache, so a clip
 * that never loaded is passed over. A clip has one device sound, whichever caller plays it.
 */
using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib.Audio;

/// <summary>
/// Plays the game's clips through the sound device: each clip is loaded once (from its PCM samples or its file),
/// a channel holds one clip at a time and a looping channel is restarted when its clip ends (checked each frame).
/// Without a device every call does nothing.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IFrameSystem, IDisposable
{
    /// <summary>
    /// Handed in by the creator and not disposed here; Dispose frees the sounds alone.
    /// </summary>
    private readonly RaylibAudio device;
    private readonly Dictionary<SoundClip, Raylib_cs.Sound> loaded = [];
    /// <summary>
    /// Indexed by the AudioChannel value, as is volumes, so both lengths must cover the enum's
    /// values.
    /// </summary>
    private readonly (SoundClip? Clip, bool Loop)[] channels = new (SoundClip?, bool)[2];
    private readonly float[] volumes = [1f, 1f];

    public RaylibAudioBackend(RaylibAudio device) => this.device = device;

    public void Play(AudioChannel channel, SoundClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Must come before the channel's entry is overwritten, since Stop finds the old sound
        // through that entry.
        Stop(channel);
        volumes[(int)channel] = Math.Clamp(volume, 0f, 1f);
        channels[(int)channel] = (clip, loop);
        if (Load(clip) is { } sound)
        {
            Rl.SetSoundVolume(sound, volumes[(int)channel]);
            Rl.PlaySound(sound);
        }
    }

    public void Stop(AudioChannel channel)
    {
        if (channels[(int)channel].Clip is { } clip && loaded.TryGetValue(clip, out var sound))
        {
            Rl.StopSound(sound);
        }
        // Clearing the entry also keeps RunFrame from taking the stopped loop for one that has
        // ended and restarting it.
        channels[(int)channel] = (null, false);
    }

    public void SetVolume(AudioChannel channel, float volume)
    {
        volumes[(int)channel] = Math.Clamp(volume, 0f, 1f);
        if (channels[(int)channel].Clip is { } clip && loaded.TryGetValue(clip, out var sound))
        {
            Rl.SetSoundVolume(sound, volumes[(int)channel]);
        }
    }

    /// <summary>
    /// Takes no channel: the clip is not recorded, so RunFrame does not loop it on this call's
    /// account.
    /// </summary>
    public void PlayOneShot(SoundClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Load(clip) is { } sound)
        {
            Rl.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
            Rl.PlaySound(sound);
        }
    }

    /// <summary>Restarts a looping channel whose clip has ended.</summary>
    public void RunFrame(GameHost host)
    {
        for (var i = 0; i < channels.Length; i++)
        {
            if (channels[i] is { Clip: { } clip, Loop: true } && loaded.TryGetValue(clip, out var sound) && !Rl.IsSoundPlaying(sound))
            {
                Rl.PlaySound(sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (var sound in loaded.Values)
        {
            Rl.UnloadSound(sound);
        }
        // Emptied so that a second Dispose does not unload the same sounds again.
        loaded.Clear();
    }

    private Raylib_cs.Sound? Load(SoundClip clip)
    {
        if (!device.IsAvailable)
        {
            return null;
        }
        if (loaded.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        Wave wave;
        // Samples win over the file when a clip has both.
        if (clip.Samples != null)
        {
            wave = Rl.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip.Samples, clip.SampleRate, clip.Channels));
        }
        else if (clip.FilePath != null && File.Exists(clip.FilePath))
        {
            wave = Rl.LoadWave(clip.FilePath);
        }
        else
        {
            EngineLog.Warning($"The sound {clip.Name} has no samples or file; it stays silent.");
            // Nothing is cached for such a clip, so each further play looks again and repeats the
            // warning.
            return null;
        }
        sound = Rl.LoadSoundFromWave(wave);
        // The sound holds its own copy of the audio data, so the wave can be freed at once.
        Rl.UnloadWave(wave);
        loaded[clip] = sound;
        return sound;
    }
}
