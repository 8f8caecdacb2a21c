/*
 * Plays a looping music source and a one-shot effect through a headless host and reads the outcome
 * from its silent audio backend. The backend offers two views: the present state of a channel, and
 * a history of what was started and with which settings.
 */
using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Headless;

namespace DouDiZhu.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The samples of both channels share one array, so 88200 values are 44100 per channel, or one
    /// second.
    /// </summary>
    private static readonly SoundClip Music = SoundClip.FromSamples("game_music", new float[44100 * 2], 44100, channels: 2);
    private static readonly SoundClip Click = SoundClip.FromSamples("card_click", new float[11025], 22050);

    [Fact]
    public void The_music_and_effects_sources_play_on_their_own_channels_at_their_volumes()
    {
        using var headless = new HeadlessHost();
        var host = headless.Host;
        var silent = Assert.IsType<SilentAudioBackend>(host.Audio);
        var root = host.CreateObject("SoundManager");
        var bgm = root.AddComponent(new AudioSource { Channel = AudioChannel.Music, Clip = Music, Loop = true, Volume = 0.5f });
        var sound = root.AddComponent(new AudioSource { Channel = AudioChannel.Effects, Volume = 0.7f });

        bgm.Play();
        sound.PlayOneShot(Click);
        // Changing the volume while the clip plays reaches the live channel, but the history below
        // keeps the 0.5 it started with.
        bgm.Volume = 0f;

        Assert.Same(Music, silent.Current(AudioChannel.Music));
        Assert.Equal(0f, silent.Volume(AudioChannel.Music));
        // A one-shot is recorded with a null channel, though it takes its volume from the effects
        // source.
        Assert.Equal(
            [new PlayedSound(AudioChannel.Music, "game_music", 0.5f, true), new PlayedSound(null, "card_click", 0.7f, false)],
            silent.History);
        bgm.Stop();
        Assert.Null(silent.Current(AudioChannel.Music));
    }

    [Fact]
    public void A_clip_knows_its_length_from_its_samples()
    {
        Assert.Equal(1f, Music.Length, 5);
        Assert.Equal(0.5f, Click.Length, 5);
    }
}
