using DouDiZhu.Engine.Audio;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    /// <summary>Where sound goes; silent until the window backend installs the sound device's backend.</summary>
    public IAudioBackend Audio { get; set; } = new SilentAudioBackend();
}
