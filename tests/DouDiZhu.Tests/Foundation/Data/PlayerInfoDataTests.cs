/*
 * Covers the player's profile: score, gold, streaks, level, sex and password, each checked both
 * through its property and in the preference store. The score is kept enciphered under
 * PlayerIntegralM, and text that cannot be read counts as 0 while a copy is set aside. Score and
 * streak changes also refresh the ranking summary text. Level and computer strength are derived
 * from the score and the winning streak, so those tests set these two first and then ask.
 */
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Foundation.Data;

public class PlayerInfoDataTests
{
    private readonly TestGame game = new();

    private PlayerInfoData Player => game.Data.playerInfoData;

    private IPreferenceStore Store => game.Services.Preferences;

    private byte[] CipherKey => game.Services.Settings.AccountCipherKey;

    [Fact]
    public void The_first_score_read_of_fresh_data_stores_an_enciphered_zero()
    {
        Assert.Equal(0, Player.PlayerIntegral);

        // Reading is not free of effects here: the first read of an absent score writes an
        // enciphered 0.
        Assert.Equal("0", AccountsTools.AESDecrypt(Store.GetString("PlayerIntegralM"), CipherKey));
        Assert.Equal(1, Player.CurrentLv()); // only the first built-in row has threshold 0
    }

    [Fact]
    public void A_plain_score_of_an_earlier_version_moves_into_the_enciphered_key()
    {
        Store.SetInt("PlayerIntegral", 350);

        Assert.Equal(350, Player.PlayerIntegral);
        // The plain key has to go once it is moved, or the readable score would stay beside the
        // enciphered one.
        Assert.False(Store.HasKey("PlayerIntegral"));
        Assert.Equal("350", AccountsTools.AESDecrypt(Store.GetString("PlayerIntegralM"), CipherKey));
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void An_unreadable_score_reads_as_zero_and_is_kept_aside_untouched(string stored)
    {
        Store.SetString("PlayerIntegralM", stored);

        Assert.Equal(0, Player.PlayerIntegral);
        // Read a second time to show that the first read did not replace the stored text with an
        // enciphered 0.
        Assert.Equal(0, Player.PlayerIntegral);
        Assert.Equal(stored, Store.GetString("PlayerIntegralM"));
        Assert.Equal(stored, Store.GetString("PlayerIntegralMUnreadable"));
    }

    [Fact]
    public void A_score_stored_under_another_cipher_key_comes_back_once_the_key_is_set_right_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-score-{Guid.NewGuid():N}");
        var changed = AppSettings.Create("0123456789abcdef", "fedcba9876543210", "x");
        try
        {
            // Each game is disposed before the next opens the same folder, so what one game stored
            // is what the next one finds.
            using (var first = new BootedGame(dataFolder: folder))
            {
                first.Data.playerInfoData.PlayerIntegral = 120;
            }
            using (var wrongKey = new BootedGame(dataFolder: folder, settings: changed))
            {
                // The wrong key cannot read the 120, and this read is what puts the stored text
                // aside; without it the write below would destroy the only copy.
                Assert.Equal(0, wrongKey.Data.playerInfoData.PlayerIntegral);
                // A game won under the wrong key writes over the main key; the aside copy survives it.
                wrongKey.Data.playerInfoData.PlayerIntegral += 10;
            }
            using var corrected = new BootedGame(dataFolder: folder);
            // The main key now holds a score of 10 written under the other cipher key, unreadable
            // again, so the 120 can only come from the aside copy. The second read shows that the
            // recovery lasts.
            Assert.Equal(120, corrected.Data.playerInfoData.PlayerIntegral);
            Assert.Equal(120, corrected.Data.playerInfoData.PlayerIntegral);
        }
        finally
        {
            // The using declaration inside the try disposes the last game before this runs, so no
            // open game still uses the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_score_follows_its_stored_text_when_the_store_changes_behind_the_data()
    {
        Player.PlayerIntegral = 100;
        Assert.Equal(100, Player.PlayerIntegral);

        // As a restore of the whole store writes it, past the setter.
        Store.SetString("PlayerIntegralM", AccountsTools.AESEncrypt("250", CipherKey));

        // A value remembered from the earlier read would still give 100, so any caching has to be
        // tied to the stored text.
        Assert.Equal(250, Player.PlayerIntegral);
        Store.SetString("PlayerIntegralM", "not base64 at all");
        Assert.Equal(0, Player.PlayerIntegral);
    }

    [Fact]
    public void A_score_that_deciphers_to_no_number_reads_as_zero()
    {
        // The cipher step succeeds here and only the number parsing fails, a different path from
        // text that cannot be deciphered.
        Store.SetString("PlayerIntegralM", AccountsTools.AESEncrypt("12a", CipherKey));

        Assert.Equal(0, Player.PlayerIntegral);
    }

    [Fact]
    public void A_negative_score_is_stored_as_zero_and_the_ranking_follows()
    {
        // Starts above zero, so the ranking has to move from 500 to 0 and cannot pass by showing
        // its initial value.
        Player.PlayerIntegral = 500;
        Player.PlayerIntegral = -5;

        Assert.Equal(0, Player.PlayerIntegral);
        Assert.Contains("\"score\":0", Store.GetString("RankSumUpInfo"));
    }

    [Fact]
    public void Negative_gold_is_stored_as_zero_and_reported_as_zero()
    {
        var reported = new List<int>();
        Player.PlayerGoldChanged += reported.Add;

        Player.PlayerGold = -5;

        Assert.Equal(0, Store.GetInt("PlayerGlod"));
        // Listeners receive the value after the limit is applied, not the -5 that was assigned.
        Assert.Equal([0], reported);
    }

    [Fact]
    public void A_new_best_streak_is_written_before_the_streak_itself_is_reported()
    {
        Player.PlayerMaxRowWinNum = 5;
        var changes = 0;
        Player.dataChangedAction = _ => changes++;

        Player.PlayerRowWinNum = 7;

        Assert.Equal(7, Player.PlayerMaxRowWinNum);
        // One change for the best streak and one for the streak. With the best written first, the
        // ranking text built for the streak already carries 7 in both fields.
        Assert.Equal(2, changes);
        Assert.Contains("\"winningStreak\":7,\"maxWinNum\":7", Store.GetString("RankSumUpInfo"));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 67)]
    [InlineData(1, 7, 12)] // 12.5 goes to the even neighbour
    [InlineData(3, 5, 38)] // 37.5 goes to the even neighbour
    [InlineData(5, 0, 100)]
    public void The_win_rate_rounds_halves_to_even(int wins, int losses, int expected)
    {
        Store.SetInt("PlayerWinNum", wins);
        Store.SetInt("PlayerFailedNum", losses);

        Assert.Equal(expected, Player.GetWinRate());
        // The text shows wins and losses, not wins and games played.
        Assert.Equal($"{wins}/{losses}", Player.GetOffice());
    }

    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(99, 1, 100)]
    [InlineData(100, 2, 300)]
    [InlineData(35999, 19, 36000)]
    [InlineData(36000, 20, 36000)] // past the last row the last threshold is the target
    [InlineData(999999, 20, 36000)]
    public void The_level_and_the_next_threshold_follow_the_score(int score, int level, int maxExp)
    {
        Player.PlayerIntegral = score;

        Player.GetCurentLevel(out var actualLevel, out var currentExp, out var actualMax);

        Assert.Equal((level, score, maxExp), (actualLevel, currentExp, actualMax));
    }

    [Fact]
    public void A_level_up_is_reported_once_and_keeps_the_old_maximum()
    {
        Player.PlayerMaxLevel = 1;
        Player.PlayerIntegral = 300;

        // The call hands back the old maximum of 1 with the present level 3 and stores 3 as the
        // new maximum, which is why the second call finds nothing to report.
        Assert.True(Player.LevelSpan(out var history, out var current));
        Assert.Equal((1, 3), (history, current));
        Assert.False(Player.LevelSpan(out _, out _));
    }

    /// <summary>
    /// The needed streak is a base for the mode minus half the level in whole numbers, with a base
    /// of 10 for Classics and 0 for BreakThrough.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Classics, 0, 9, false)]   // level 1: 10 - 1 / 2 = 10
    [InlineData(GameModel.Classics, 0, 10, true)]
    [InlineData(GameModel.Classics, 1500, 6, false)] // level 6: 10 - 6 / 2 = 7
    [InlineData(GameModel.Classics, 1500, 7, true)]
    [InlineData(GameModel.BreakThrough, 0, 0, true)] // 0 - 1 / 2 = 0
    public void Stronger_computer_play_needs_a_streak_that_falls_with_the_level(GameModel mode, int score, int streak, bool expected)
    {
        game.Data._gameModel = mode;
        Player.PlayerIntegral = score;
        Player.PlayerRowWinNum = streak;

        Assert.Equal(expected, Player.CanOpenHigherAI());
        // A yes also stores the streak at which the stronger play began, and a no leaves that key
        // empty.
        Assert.Equal(expected ? streak.ToString() : "", Store.GetString(PlayerInfoData.StartAiRowWinKey));
    }

    [Fact]
    public void The_strongest_play_starts_once_the_streak_grew_by_more_than_two()
    {
        Player.PlayerRowWinNum = 10;
        Assert.True(Player.CanOpenHigherAI());

        Player.PlayerRowWinNum = 12;
        // This second yes must not move the stored start from 10 to 12, or the growth at 13 would
        // be only 1 and not 3.
        Assert.True(Player.CanOpenHigherAI());
        // 12 minus 10 is exactly 2, which is not yet enough.
        Assert.False(Player.CanOpenAI_3_0());

        Player.PlayerRowWinNum = 13;
        Assert.True(Player.CanOpenAI_3_0());

        Player.PlayerRowWinNum = 9;
        // 9 is below the 10 that level 1 needs, so the stronger play ends, and the strongest play
        // ends with it.
        Assert.False(Player.CanOpenHigherAI());
        Assert.False(Player.CanOpenAI_3_0());
    }

    [Fact]
    public void The_first_start_answers_true_only_once()
    {
        // Asking is what marks the game as started, so a caller has to keep the first answer if it
        // needs it again.
        Assert.True(Player.IsFirstStartGame());
        Assert.False(Player.IsFirstStartGame());
    }

    [Fact]
    public void The_password_is_never_stored_in_the_clear()
    {
        Player.PassWorld = "s3cret-pass";

        Assert.DoesNotContain("s3cret-pass", Store.GetString(DataCfg.PlayerPwd));
        Assert.Equal("s3cret-pass", Player.PassWorld);
    }

    [Fact]
    public void A_plain_password_of_an_earlier_version_is_protected_on_first_read()
    {
        Store.SetString(DataCfg.PlayerPwd, "old-plain");

        Assert.Equal("old-plain", Player.PassWorld);
        // The first read returns the plain text and rewrites the store in protected form; the read
        // after it therefore takes the path of a protected password.
        Assert.True(CredentialVault.IsProtected(Store.GetString(DataCfg.PlayerPwd)));
        Assert.Equal("old-plain", Player.PassWorld);
    }

    /// <summary>
    /// Only a stored 0 gives HeadSex.Nan. The value 2 is no regular one, yet it maps to HeadSex.Nv
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, HeadSex.Nan)]
    [InlineData(1, HeadSex.Nv)]
    [InlineData(2, HeadSex.Nv)]
    public void Any_stored_sex_but_zero_reads_as_female(int stored, HeadSex expected)
    {
        Store.SetInt("PlayerSex", stored);

        Assert.Equal(expected, Player.PlayerSex);
    }
}
