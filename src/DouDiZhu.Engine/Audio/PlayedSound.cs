namespace DouDiZhu.Engine.Audio;

/// <summary>One play request a <see cref="SilentAudioBackend"/> took: the channel (null for a one-shot), clip and volume.</summary>
public readonly record struct PlayedSound(AudioChannel? Channel, string ClipName, float Volume, bool Loop);
