namespace DouDiZhu.Engine.Audio;

/// <summary>The two playing sources of the game: the background music and the sound effects.</summary>
public enum AudioChannel
{
    Music,
    Effects,
}
