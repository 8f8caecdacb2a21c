using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Audio;

/// <summary>
/// A playing source on a scene object, bound to one channel of the host's audio backend: a clip, a volume and
/// whether it loops. Outside a live scene it plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioChannel Channel { get; set; }

    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Volume in [0, 1]; a change reaches the clip playing now.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Host?.Audio.SetVolume(Channel, volume);
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its beginning on this source's channel; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip != null)
        {
            Host?.Audio.Play(Channel, Clip, Loop, volume);
        }
    }

    public void Stop() => Host?.Audio.Stop(Channel);

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Host?.Audio.PlayOneShot(clip, volume * Math.Clamp(volumeScale, 0f, 1f));
    }
}
