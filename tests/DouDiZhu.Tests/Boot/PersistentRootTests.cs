/*
 * Checks what the player's data holds after a start on a fresh install, with a previous save, and
 * after a version change, and whether the gold key obeys its setting. Most tests boot to the lobby
 * first, because the defaults or the imported values are in place by then, and read them from the
 * game's data. The previous save is handed in as a function that returns its bytes.
 */
using System.Text;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Input;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native;

namespace DouDiZhu.Tests.Boot;

public class PersistentRootTests
{
    [Fact]
    public void A_fresh_install_gets_the_starting_gold_and_settings()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var data = game.Data;

        Assert.Equal(20, data.playerInfoData.PlayerGold);
        Assert.True(data.gameSettingData.BGMValue && data.gameSettingData.SoundValue);
        Assert.True(data.gameSettingData.GameShake && data.gameSettingData.AutoCollocation);
        Assert.Equal(300, data.gamePropData.FreeVideoTime);
        Assert.Equal(["1", "6", "30", "50"], new[] { data.gameShopData.Pay100Gold, data.gameShopData.Pay700Gold, data.gameShopData.Pay4000Gold, data.gameShopData.Pay7000Gold });
        Assert.Equal(1, data.playerInfoData.PlayerMaxLevel);
        Assert.Equal((1, 10), (data.messData.HintData, data.messData.StrengthData));
        Assert.Equal(ApplicationInfo.version, HostActivityStore.GetValue("Phone_Version"));
        Assert.Equal(1, data.Services.Preferences.GetInt("AccountIsNewPlayer"));
    }

    [Fact]
    public void A_previous_save_is_imported_without_the_fresh_grant()
    {
        // The save holds no sound settings, which is why both are expected to be off below: an
        // import must not add the fresh defaults.
        const string save = """<?xml version="1.0"?><map><int name="key_coin" value="500"/><int name="key_score" value="0"/><int name="key_win" value="7"/><string name="other" value="x"/></map>""";
        using var game = new BootedGame(previousSave: () => Encoding.UTF8.GetBytes(save));
        game.BootToLobby();
        var data = game.Data;

        Assert.Equal(500, data.playerInfoData.PlayerGold);
        Assert.Equal(7, data.playerInfoData.PlayerWinNum);
        Assert.False(data.gameSettingData.BGMValue || data.gameSettingData.SoundValue);
        Assert.True(data.playerInfoData.PlayerMaxLevel >= 1);
        Assert.True(AccountsTools.isHaveOldVersionData);
    }

    /// <summary>
    /// Two ways to be unreadable: text that is not XML, and well-formed XML whose root is not the
    /// expected map.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<other/>")]
    public void An_unreadable_previous_save_starts_the_player_with_the_fresh_install_defaults(string save)
    {
        using var game = new BootedGame(previousSave: () => Encoding.UTF8.GetBytes(save));
        game.BootToLobby();

        Assert.Equal(PersistentRoot.StartingGold, game.Data.playerInfoData.PlayerGold);
        Assert.True(game.Data.gameSettingData.BGMValue && game.Data.gameSettingData.SoundValue);
        Assert.Equal(1, game.Data.playerInfoData.PlayerMaxLevel);
        Assert.False(AccountsTools.isHaveOldVersionData);
    }

    [Fact]
    public void A_start_after_a_version_change_resets_the_rating_but_keeps_the_gold()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Data.aDData.IsRateSuccess = true;
        game.Data.playerInfoData.PlayerGold = 77;
        // Must differ from the running version, or the start would see no change and leave the
        // rating alone.
        HostActivityStore.SaveValue("Phone_Version", "1.0.0");

        // Runs the start again inside the same game, so the values set above are still in memory
        // when it compares versions.
        game.Boot.Root.GetComponent<PersistentRoot>()!.EnterStart();

        Assert.False(game.Data.aDData.IsRateSuccess);
        Assert.Equal(77, game.Data.playerInfoData.PlayerGold);
        Assert.Equal(ApplicationInfo.version, HostActivityStore.GetValue("Phone_Version"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 90000)]
    public void The_gold_key_works_only_with_the_development_setting(bool developerKeys, int leastGain)
    {
        using var game = new BootedGame(standIns: new StandInSettings { DeveloperKeys = developerKeys });
        game.BootToLobby();
        var before = game.Data.playerInfoData.PlayerGold;

        game.Headless.PressKey(Key.P);

        var gain = game.Data.playerInfoData.PlayerGold - before;
        // With the setting off both limits are 0, so the gold may not change at all; with it on,
        // the gain must lie from 90000 to 4999999.
        Assert.InRange(gain, leastGain, developerKeys ? 5000000 - 1 : 0);
    }
}
