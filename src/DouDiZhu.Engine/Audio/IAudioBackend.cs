namespace DouDiZhu.Engine.Audio;

/// <summary>
/// Plays sound. A channel plays one clip at a time (a new clip replaces the old one) at the channel's volume;
/// one-shots play on top of everything and end by themselves. Volumes are in [0, 1]. The window backend plays
/// through the sound device; without one (CI, headless) a silent backend takes every call and plays nothing, so
/// the game runs the same.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> on <paramref name="channel"/> from its beginning, replacing what played there.</summary>
    void Play(AudioChannel channel, SoundClip clip, bool loop, float volume);

    /// <summary>Stops whatever <paramref name="channel"/> plays.</summary>
    void Stop(AudioChannel channel);

    /// <summary>Changes the volume of <paramref name="channel"/>, also of the clip playing now.</summary>
    void SetVolume(AudioChannel channel, float volume);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/>, independent of the channels.</summary>
    void PlayOneShot(SoundClip clip, float volume);
}
