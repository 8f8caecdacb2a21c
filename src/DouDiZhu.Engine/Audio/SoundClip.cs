namespace DouDiZhu.Engine.Audio;

/// <summary>
/// A sound to play: either mono or interleaved PCM samples in [-1, 1] made in code, or a sound file the backend
/// decodes. <see cref="Length"/> is known either way, so callers can wait for a one-shot to end.
/// </summary>
public sealed class SoundClip
{
    private SoundClip(string name, float length, int sampleRate, int channels, float[]? samples, string? filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        FilePath = filePath;
    }

    /// <summary>The clip's name: its file name without folder and extension ("game_quickly_music").</summary>
    public string Name { get; }

    /// <summary>Seconds the clip lasts.</summary>
    public float Length { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The PCM samples of a clip made in code; null for a file clip.</summary>
    public float[]? Samples { get; }

    /// <summary>The file of a clip read from disk; null for a clip made in code.</summary>
    public string? FilePath { get; }

    public static SoundClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0 || channels <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate and channel count must be positive");
        }
        return new SoundClip(name, samples.Length / (float)(sampleRate * channels), sampleRate, channels, samples, null);
    }

    public static SoundClip FromFile(string name, string filePath, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        if (length < 0 || float.IsNaN(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "a clip's length is zero or positive");
        }
        return new SoundClip(name, length, 0, 0, null, filePath);
    }
}
