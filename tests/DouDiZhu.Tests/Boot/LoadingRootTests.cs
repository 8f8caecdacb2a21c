/*
 * Checks the start of the game, from the loading picture through the main scene to the lobby, on a
 * headless host whose clock moves only when a test steps or advances it. Each test boots its own
 * game, lets time pass or answers the network request, then reads the scene index, the pool, the
 * open screens or the player data. Two routes lead to the main scene: a network answer, or the
 * timeout that lets the game go on offline.
 */
using DouDiZhu.Boot;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Boot;

public class LoadingRootTests
{
    [Theory]
    [InlineData(1024, 768, Adaptive.PlatformType.iPad)]
    [InlineData(1920, 1080, Adaptive.PlatformType.iPhone)]
    [InlineData(1500, 1000, Adaptive.PlatformType.iPhone)] // exactly 1.5
    [InlineData(1900, 1000, Adaptive.PlatformType.iphoneX)] // exactly 1.9
    [InlineData(2340, 1080, Adaptive.PlatformType.iphoneX)]
    public void The_window_shape_picks_the_layout_shape(int width, int height, Adaptive.PlatformType expected)
    {
        // The size is set before the boot because the layout shape is picked during it. Both
        // limits belong to the wider shape: 1500/1000 = 1.5 is already iPhone, and 1900/1000 = 1.9
        // is already iphoneX.
        using var game = new BootedGame(beforeBoot: host => host.ScreenSize = new(width, height));

        Assert.Equal(expected, DataCfg.platformType);
    }

    [Fact]
    public void Every_preload_names_a_registered_template_and_the_hand_cards_wait_in_the_pool_under_the_path_the_hand_takes()
    {
        // Capturing starts before the boot so that errors logged while booting count too.
        using var log = new LogCapture();
        using var game = new BootedGame();
        game.Headless.Advance(LoadingRoot.PreloadSeconds + 0.1f);
        Assert.True(game.Loading!.HasPreloaded);
        game.BootToLobby();

        Assert.Empty(log.Of(LogType.Error).Concat(log.Of(LogType.Exception)));
        Assert.All(LoadingRoot.Preloads, p => Assert.True(game.Host.Assets.HasTemplate(p.Folder + p.Name), p.Folder + p.Name));
        Assert.Equal(20, game.Host.Pool.WaitingCount(UI_Poker.TemplatePath));
    }

    [Fact]
    public void The_loading_picture_shows_its_bar_at_nine_tenths_while_the_network_answer_is_awaited()
    {
        using var game = new BootedGame();
        // Two seconds must stay below the answer timeout, or the offline route would already have
        // left the loading scene.
        game.Headless.Advance(2f);

        var bar = game.Host.Find("Canvas/LoadingBG/" + LoadingRoot.ProgressPath)!.GetComponent<Slider>()!;
        Assert.Equal(LoadingRoot.StartValue, bar.Value, 3);
        Assert.Equal(GameBoot.LoadingScene, game.SceneIndex);
    }

    [Fact]
    public void A_network_answer_within_three_seconds_loads_the_main_scene_before_the_preloads()
    {
        using var game = new BootedGame();
        // Kept from before the scene change, so the loading object's flag can still be read
        // afterwards.
        var loading = game.Loading!;
        game.Headless.Advance(1f);
        game.AnswerNetwork();
        game.Headless.Advance(1.2f);

        Assert.Equal(GameBoot.MainScene, game.SceneIndex);
        Assert.False(loading.HasPreloaded);
        // Guards the premise: only about 2.2 seconds have passed, so the preloads were not yet due
        // when the main scene came.
        Assert.True(game.Host.Time.UnscaledTime < LoadingRoot.PreloadSeconds);
    }

    [Fact]
    public void A_second_network_answer_does_nothing()
    {
        using var game = new BootedGame();
        game.Headless.Step();
        game.AnswerNetwork();
        game.Headless.Step(2);
        var gold = game.Data.playerInfoData.PlayerGold;
        // Five differs from the starting gold of 20, so a second answer that granted the gold
        // again would show.
        game.Data.playerInfoData.PlayerGold = 5;

        game.AnswerNetwork();
        game.Headless.Step(2);

        Assert.Equal(PersistentRoot.StartingGold, gold);
        Assert.Equal(5, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void Without_a_network_answer_the_game_goes_on_offline_and_reaches_the_lobby()
    {
        using var game = new BootedGame();
        // The extra 1.5 seconds leave room for the scene to load once the wait has run out.
        game.Headless.Advance(LoadingRoot.NetworkAnswerTimeout + 1.5f);

        Assert.Equal(GameBoot.MainScene, game.SceneIndex);
        game.Headless.Step(2);
        Assert.True(UIManager.GetInstance().IsOpen("UILobby"));
    }

    [Fact]
    public void The_lobby_opens_at_sixty_frames_a_second_with_the_level_table_and_the_music()
    {
        using var game = new BootedGame();
        game.BootToLobby();

        Assert.Equal(GameRoot.FrameRate, game.Host.TargetFrameRate);
        Assert.True(game.Data.playerInfoData.resourceLoad.GetUpdateStatusCount() > 0);
        Assert.True(UIManager.GetInstance().IsOpen("UILobby"));
        Assert.Equal("game_music", game.Audio.Current(Engine.Audio.AudioChannel.Music)?.Name);
    }

    [Fact]
    public void A_mode_button_starts_that_mode_through_the_lobby_state()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(GameModel.LZ);

        Assert.Equal(GameModel.LZ, game.Data._gameModel);
    }
}
