/*
 * Tests which clips SoundManager picks and when it plays them, and that SoundLibrary has a clip
 * for each of its paths. Most tests boot the whole game to the lobby, call the static
 * SoundManager.Instance and read the headless audio's history or the clip on a channel. The
 * history may already hold sounds from booting, so tests note its count beforehand or look only at
 * its end.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Audio;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Presentation.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// A seat without a known sex speaks with the same voice as Nv.
    /// </summary>
    [Theory]
    [InlineData(HeadSex.Nv, "dz_score2_W")]
    [InlineData(HeadSex.None, "dz_score2_W")]
    [InlineData(HeadSex.Nan, "dz_score2_M")]
    public void A_bid_of_two_speaks_with_the_seats_voice(HeadSex sex, string clip)
    {
        using var game = Lobby();

        SoundManager.Instance!.PlayGrade(sex, 2);

        Assert.Equal(clip, game.Audio.Current(AudioChannel.Effects)?.Name);
    }

    [Fact]
    public void A_follow_of_a_straight_over_a_straight_taps_the_table_and_says_it_beat_it()
    {
        using var game = Lobby();
        var before = game.Audio.History.Count;

        SoundManager.Instance!.PlayPlayCards(HeadSex.Nan, PokerType.DanShun, PokerType.DanShun, 12);

        var names = game.Audio.History.Skip(before).Select(s => s.ClipName).ToList();
        Assert.Equal("card_send_over", names[0]);
        // The spoken clip has three variants, and the test accepts each of them.
        Assert.Matches("^card_dani_[123]_M$", names[1]);
    }

    /// <summary>
    /// Only a single card is named by its face. Wild ids start at 54 with the 3, so id 60 is six
    /// ranks higher and says 9; id 53, a joker, says 17. Straights and bombs are named by type and
    /// the id does not matter.
    /// </summary>
    [Theory]
    [InlineData(PokerType.DanShun, 12, "card_shunzi_M")]
    [InlineData(PokerType.DanPai, 53, "card_single_17_M")]
    [InlineData(PokerType.DanPai, 60, "card_single_9_M")]
    [InlineData(PokerType.ZhaDan, 0, "card_bomb_M")]
    public void A_lead_names_its_face_or_its_type(PokerType type, int id, string clip)
    {
        using var game = Lobby();

        SoundManager.Instance!.PlayOutCards(HeadSex.Nan, type, id);

        Assert.Equal(["card_send_over", clip], game.Audio.History.TakeLast(2).Select(s => s.ClipName));
    }

    [Fact]
    public void Every_named_sound_path_has_a_clip()
    {
        foreach (var path in SoundLibrary.AllPaths())
        {
            var clip = SoundSynth.ForPath(path);
            Assert.True(clip is { Length: > 0f }, path);
        }
    }

    [Fact]
    public async Task The_clips_are_made_ahead_on_a_worker_and_a_load_meanwhile_gets_the_same_clip()
    {
        var store = new AssetStore(AssetStore.FindAssetsFolder());
        var made = SoundLibrary.Register(store);
        // The loads run before the worker is awaited, so some paths may be asked for while their
        // clips are still being made.
        var loaded = SoundLibrary.AllPaths().Select(path => (path, clip: store.LoadSound(path))).ToList();
        // The time limit turns a stuck worker into a failed test instead of an endless wait.
        await made.WaitAsync(TimeSpan.FromSeconds(30));
        foreach (var (path, clip) in loaded)
        {
            Assert.True(clip is { Length: > 0f }, path);
            store.Release(path, destroy: true);
            // Made once: loaded again after its release, the path gives the clip it gave while the worker ran.
            Assert.Same(clip, store.LoadSound(path));
        }
    }

    [Fact]
    public void The_booted_game_plays_each_sound_from_the_one_clip_made_for_it()
    {
        using var game = Lobby();
        var music = game.Host.Assets.LoadSound(FilePath.BGM1);
        // Releasing with destroy drops the store's hold on the clip, so the second load has to go
        // back to the source, which must return the same object.
        game.Host.Assets.Release(FilePath.BGM1, destroy: true);

        Assert.True(music is { Length: > 0f });
        Assert.Same(music, game.Host.Assets.LoadSound(FilePath.BGM1));
    }

    [Fact]
    public void A_missing_sound_is_logged_once_and_plays_nothing()
    {
        using var game = Lobby();
        var before = game.Audio.History.Count;

        SoundManager.Instance!.PlayAudioClipInScene(FilePath.CardFolder + "no_such_sound.mp3", 1f);
        SoundManager.Instance.PlayAudioClipInScene(FilePath.CardFolder + "no_such_sound.mp3", 1f);

        Assert.Equal(before, game.Audio.History.Count);
        // Both calls ask for the same path, which must be noted a single time.
        Assert.Single(SoundManager.Instance.MissingSounds);
    }

    [Fact]
    public void With_the_sound_setting_off_a_scene_sound_plays_silent_and_an_effect_loads_nothing()
    {
        using var game = Lobby();
        game.Data.gameSettingData.SoundValue = false;
        // Clears whatever booting left on the effects channel, so that the null check below speaks
        // only of the deal sound.
        game.Audio.Stop(AudioChannel.Effects);

        SoundManager.Instance!.PlayClickSound();
        SoundManager.Instance.PlayDealSound();

        // The click sound still enters the history, at volume zero, whereas the deal sound never
        // reaches its channel.
        Assert.Equal(0f, game.Audio.History.Last().Volume);
        Assert.Null(game.Audio.Current(AudioChannel.Effects));
    }

    [Fact]
    public void The_quick_music_starts_once_and_stopping_it_brings_back_the_normal_music()
    {
        using var game = Lobby();
        var sound = SoundManager.Instance!;
        var before = game.Audio.History.Count;

        sound.PlayQuickMusic();
        // The second request while the quick music runs must not restart it, so the history grows
        // by one.
        sound.PlayQuickMusic();
        Assert.Equal(1, game.Audio.History.Count - before);
        sound.StopQuickMusic();

        Assert.Equal("game_music", sound.MusicClip?.Name);
    }

    [Fact]
    public void Sounds_asked_for_in_the_loading_scene_are_not_played()
    {
        using var game = new BootedGame();
        // One step leaves the game in its loading scene.
        game.Headless.Step();

        SoundManager.Instance!.PlayClickSound();

        Assert.Empty(game.Audio.History);
    }

    /// <summary>
    /// The caller owns the booted game and must dispose of it.
    /// </summary>
    private static BootedGame Lobby()
    {
        var game = new BootedGame();
        game.BootToLobby();
        return game;
    }
}
