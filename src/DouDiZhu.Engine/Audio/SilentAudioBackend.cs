namespace DouDiZhu.Engine.Audio;

/// <summary>
/// The backend where no sound device exists: plays nothing, but keeps what each channel would play and the
/// recent play requests, so headless runs can check what the game asked for.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    // Enough for a test to read back a match's sounds; older requests are dropped.
    private const int HistoryLimit = 256;

    private readonly Queue<PlayedSound> history = new();
    private readonly SoundClip?[] current = new SoundClip?[2];
    private readonly float[] volumes = [1f, 1f];

    /// <summary>The latest play requests, oldest first.</summary>
    public IReadOnlyCollection<PlayedSound> History => history;

    /// <summary>The clip <paramref name="channel"/> plays (loops or was started last); null after a stop.</summary>
    public SoundClip? Current(AudioChannel channel) => current[(int)channel];

    public float Volume(AudioChannel channel) => volumes[(int)channel];

    public void Play(AudioChannel channel, SoundClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        current[(int)channel] = clip;
        volumes[(int)channel] = Math.Clamp(volume, 0f, 1f);
        Record(new PlayedSound(channel, clip.Name, volumes[(int)channel], loop));
    }

    public void Stop(AudioChannel channel) => current[(int)channel] = null;

    public void SetVolume(AudioChannel channel, float volume) => volumes[(int)channel] = Math.Clamp(volume, 0f, 1f);

    public void PlayOneShot(SoundClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Record(new PlayedSound(null, clip.Name, Math.Clamp(volume, 0f, 1f), false));
    }

    private void Record(PlayedSound sound)
    {
        if (history.Count == HistoryLimit)
        {
            history.Dequeue();
        }
        history.Enqueue(sound);
    }
}
