/*
 * Runs the real start-up against stored files, settings or folders that were spoiled beforehand.
 * Most tests let a first game write genuine files into a temporary folder, end that game, alter
 * what it left, and boot a second game on the same folder. The first game has to be disposed
 * before its files are read or changed, which is why it lives in a helper method or a using block
 * of its own. Problems the player can live with are checked through the notice on screen, while
 * those that must stop the start are checked through the exit code and message of a
 * StartupFailure.
 */
using DouDiZhu.Foundation.Data;
using System.Text;
using System.Text.Json;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// Broken stored files fed to the real start-up on a data folder: the game reaches the lobby, keeps whatever could be
/// read, tells the player once, and plays a match through to its result.
/// </summary>
public sealed class BrokenStoredDataTests : IDisposable
{
    private const string Notice = "CanvasPopUp/" + StorageNotice.ScreenName;
    /// <summary>
    /// Ordinal sorting puts this key near the front of the file, inside the part that a truncation
    /// leaves in place.
    /// </summary>
    private const string Marker = "AAA.marker";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("broken-data-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PreferencesFile => Path.Combine(folder, "preferences.json");

    [Theory]
    [InlineData("wrong kind")]
    [InlineData("junk")]
    public void Every_stored_key_given_a_bad_value_still_boots_and_plays_a_match_to_the_result_telling_the_player_once(string damage)
    {
        PlayOneMatchAndQuit(seed: 3);
        var stored = ReadStore(PreferencesFile);
        // Guards the test itself: with only a few keys stored, damaging them all would prove
        // little.
        Assert.True(stored.Count > 30, $"a played match stores most keys, here {stored.Count}");
        var broken = stored.ToDictionary(e => e.Key, e => Damage(e.Value, damage));
        File.WriteAllText(PreferencesFile, JsonSerializer.Serialize(broken));

        // Capturing starts after the first game has ended, so the check for errors covers only the
        // boot on damaged data and the match after it.
        using var log = new LogCapture();
        using var game = new BootedGame(seed: 4, dataFolder: folder);
        game.BootToLobby();
        AssertNoticeShown(game, StorageNotice.UnreadableText);
        // The notice is closed here so that finding it active after the match can only mean it was
        // raised again.
        game.Headless.Click(Notice + "/Panel/Btn_Close");

        game.PickMode(GameModel.Classics);
        new ScriptedHuman(game, "Canvas/UIGame 1").PlayToResult();

        Assert.Empty(log.Of(LogType.Exception).Concat(log.Of(LogType.Error)));
        Assert.False(game.Host.Find(Notice)!.ActiveInHierarchy, "the notice came back a second time");
    }

    /// <summary>
    /// Pairs both store files with three kinds of damage; "wrong shape" is handled by the default
    /// arm of the switch in the test.
    /// </summary>
    public static TheoryData<string, string> FileDamages() => new()
    {
        { "preferences.json", "truncated" },
        { "preferences.json", "random bytes" },
        { "preferences.json", "wrong shape" },
        { "host-activity.json", "truncated" },
        { "host-activity.json", "random bytes" },
        { "host-activity.json", "wrong shape" },
    };

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void A_damaged_store_file_boots_to_the_lobby_keeps_what_parsed_and_keeps_the_damaged_file_aside(string file, string damage)
    {
        PlayOneMatchAndQuit(seed: 5);
        var path = Path.Combine(folder, file);
        var entries = ReadStore(path);
        // An entry is a kind tag followed by its value as text, so this one can be read back with
        // GetInt as 4242.
        entries[Marker] = ["i", "4242"];
        var whole = JsonSerializer.Serialize(new SortedDictionary<string, string[]>(entries, StringComparer.Ordinal));
        // Truncation keeps the first two thirds, so 3000 characters become 2000 and the JSON ends
        // unclosed. The default arm wraps the store in an array, which is valid JSON but has no
        // keys at its root.
        var damaged = damage switch
        {
            "truncated" => Encoding.UTF8.GetBytes(whole[..(whole.Length * 2 / 3)]),
            "random bytes" => RandomBytes(whole.Length),
            _ => Encoding.UTF8.GetBytes("[" + whole + "]"),
        };
        File.WriteAllBytes(path, damaged);

        using var game = new BootedGame(seed: 6, dataFolder: folder);
        game.BootToLobby();

        AssertNoticeShown(game, StorageNotice.UnreadableText);
        var store = file == "preferences.json" ? game.Host.Preferences : game.Host.ActivityStore;
        // Entries before the cut survive a truncation, so the marker is still there. The other two
        // damages leave nothing to recover, and the missing key reads as 0.
        Assert.Equal(damage == "truncated" ? 4242 : 0, store.GetInt(Marker));
        // Exactly one copy may be set aside, and it must hold the damaged bytes unchanged, so
        // nothing the player had is lost for good.
        var aside = Assert.Single(Directory.GetFiles(folder, file + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_folder_in_place_of_the_store_file_reaches_the_lobby_and_says_once_that_progress_cannot_be_saved()
    {
        // A directory under the store's own name lets the game start but makes it impossible to
        // write the file there.
        Directory.CreateDirectory(PreferencesFile);
        using var game = new BootedGame(seed: 7, dataFolder: folder);
        game.BootToLobby();
        // The order matters: time passes the flush delay so that a write falls due, the write is
        // brought to its end, and one more frame lets its failure reach the screen.
        game.Headless.Advance((float)GameHost.StoreFlushDelay + 0.5f);
        game.FinishStoreWrites();
        game.Headless.Step();

        AssertNoticeShown(game, StorageNotice.UnsavableText(StoreWriteFailureReason.PathIsFolder));
        game.Headless.Click(Notice + "/Panel/Btn_Close");
        // Changing the gold gives the store something new to save, so the retry has a reason to
        // run and fail again without bringing the notice back.
        game.Data.playerInfoData.PlayerGold = 999;
        game.Headless.Advance((float)GameHost.StoreRetryDelay + 1f);
        game.FinishStoreWrites();
        game.Headless.Step();
        Assert.False(game.Host.Find(Notice)!.ActiveInHierarchy);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [MountFact]
    public void A_match_played_to_the_result_on_a_full_disk_tells_the_player_once_and_keeps_the_old_files_whole()
    {
        using var disk = new SmallDisk(kilobytes: 1024);
        var data = disk.Path;
        // The match is played while there is still room, so that complete files exist before the
        // disk is filled.
        PlayOneMatchAndQuit(seed: 11, data);
        var before = StoreFiles(data);
        disk.Fill();

        // The block ends this game before the files are compared, so whatever it writes while
        // closing is covered too.
        using (var game = new BootedGame(seed: 12, dataFolder: data))
        {
            game.BootToLobby();
            game.Headless.Advance((float)GameHost.StoreFlushDelay + 0.5f);
            AssertNoticeShown(game, StorageNotice.UnsavableText(StoreWriteFailureReason.DiskFull));
            game.Headless.Click(Notice + "/Panel/Btn_Close");

            game.PickMode(GameModel.Classics);
            new ScriptedHuman(game, "Canvas/UIGame 1").PlayToResult();
            game.Headless.Advance((float)GameHost.StoreRetryDelay * 2);
            Assert.False(game.Host.Find(Notice)!.ActiveInHierarchy, "the notice came back a second time");
        }

        // Failed writes must leave the earlier files identical byte for byte, with no temporary
        // file beside them.
        Assert.Equal(before, StoreFiles(data));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [MountFact]
    public void A_read_only_data_folder_reaches_the_lobby_and_says_progress_cannot_be_saved()
    {
        using var disk = new SmallDisk(kilobytes: 1024);
        PlayOneMatchAndQuit(seed: 13, disk.Path);
        // Made read-only only after a match has been stored, because the first game needs to
        // write.
        disk.MakeReadOnly();

        using var game = new BootedGame(seed: 14, dataFolder: disk.Path);
        game.BootToLobby();
        game.Data.playerInfoData.PlayerGold = 321;
        game.Headless.Advance((float)GameHost.StoreFlushDelay + 0.5f);

        AssertNoticeShown(game, StorageNotice.UnsavableText(StoreWriteFailureReason.NoPermission));
    }

    [Theory]
    [InlineData("[\"s\",\"5000\"]", 5000)]
    [InlineData("\"5000\"", 5000)]
    [InlineData("[\"i\",\"-500\"]", 0)]
    public void Stored_gold_is_read_through_its_text_and_a_negative_amount_reads_as_zero(string entry, int gold)
    {
        // This boot only creates a store holding a gold entry; leaving the block ends the game
        // before the file is edited.
        using (var fresh = new BootedGame(seed: 8, dataFolder: folder))
        {
            fresh.BootToLobby();
        }
        var text = File.ReadAllText(PreferencesFile);
        var stored = ReadStore(PreferencesFile)[DataCfg.PlayerGlod];
        // Edits the raw text because a bare string such as "5000" does not fit the array form
        // ReadStore expects. The search text must match the file character for character, or
        // Replace changes nothing.
        File.WriteAllText(PreferencesFile, text.Replace("\"" + DataCfg.PlayerGlod + "\":" + JsonSerializer.Serialize(stored), "\"" + DataCfg.PlayerGlod + "\":" + entry));
        using var game = new BootedGame(seed: 8, dataFolder: folder);
        game.BootToLobby();

        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void Gold_added_near_the_largest_amount_stops_there_instead_of_wrapping_to_nothing()
    {
        var game = new TestGame();
        var player = game.Data.playerInfoData;
        // Ten below the limit, so adding 500 would overflow an int. The sum stops at int.MaxValue;
        // taking that whole amount away gives 0, and taking one more stays at 0.
        player.PlayerGold = int.MaxValue - 10;

        player.AddGold(500);
        Assert.Equal(int.MaxValue, player.PlayerGold);
        player.AddGold(-int.MaxValue);
        player.AddGold(-1);
        Assert.Equal(0, player.PlayerGold);
    }

    [Fact]
    public void The_data_folder_and_its_store_files_are_readable_by_the_user_only()
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws, so the test
        // passes there without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // Names a subfolder that does not exist yet, so the permissions checked are those given by
        // OpenDataFolder and not those of the test's own temporary folder.
        var data = Path.Combine(folder, "data");
        using (var game = new BootedGame(seed: 9, dataFolder: StartupFiles.OpenDataFolder(new DataFolder(data)).Path))
        {
            game.BootToLobby();
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        foreach (var file in new[] { "preferences.json", "host-activity.json", "credential.key" })
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(data, file)));
        }
    }

    [Fact]
    public void A_file_in_place_of_the_data_folder_or_a_folder_in_place_of_the_credential_key_stops_the_start_saying_what_to_do()
    {
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "x");
        var failure = Assert.Throws<StartupFailure>(() => StartupFiles.OpenDataFolder(new DataFolder(file)));
        Assert.Equal(StartupFailure.DataFolderUnusable, failure.ExitCode);
        Assert.Contains(file, failure.Message, StringComparison.Ordinal);

        // Here the data folder itself is usable and only the key's name is taken by a directory,
        // so the failure comes from constructing the game and carries a different exit code.
        Directory.CreateDirectory(Path.Combine(folder, "credential.key"));
        failure = Assert.Throws<StartupFailure>(() => new BootedGame(dataFolder: folder));
        Assert.Equal(StartupFailure.CredentialKeyUnusable, failure.ExitCode);
        Assert.Contains("credential.key", failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"AccountCipherKey\"]")]
    [InlineData("{ \"AccountCipherKey\": \"short\" }")]
    [InlineData("folder")]
    public void A_user_settings_file_that_cannot_be_used_gives_way_to_the_shipped_settings_and_the_game_reaches_the_lobby(string content)
    {
        var user = Path.Combine(folder, AppSettings.FileName);
        // The word "folder" is not file content but asks for a directory in place of the settings
        // file.
        if (content == "folder")
        {
            Directory.CreateDirectory(user);
        }
        else
        {
            File.WriteAllText(user, content);
        }
        using var log = new LogCapture();

        var (settings, _, _) = StartupFiles.LoadSettings(ShippedSettings, user);

        Assert.Equal(TestGame.Settings.AccountCipherKey, settings.AccountCipherKey);
        Assert.Contains(log.Of(LogType.Warning), m => m.Contains(user, StringComparison.Ordinal));
        // Boots on the same folder with the unusable settings still in it, so the fallback is also
        // proved through a whole start.
        using var game = new BootedGame(seed: 10, dataFolder: folder);
        game.BootToLobby();
    }

    /// <summary>
    /// Null means the file is never written; the last row is valid JSON that lacks the
    /// AccountCipherKey.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{ \"WechatName\": \"x\" }")]
    public void Shipped_settings_that_are_missing_or_broken_stop_the_start_naming_the_file(string? content)
    {
        var shipped = Path.Combine(folder, "shipped.json");
        if (content != null)
        {
            File.WriteAllText(shipped, content);
        }

        // The user file named here does not exist, so it cannot make up for what the shipped one
        // lacks.
        var failure = Assert.Throws<StartupFailure>(() => StartupFiles.LoadSettings(shipped, Path.Combine(folder, "none.json")));

        Assert.Equal(StartupFailure.SettingsUnusable, failure.ExitCode);
        Assert.Contains(shipped, failure.Message, StringComparison.Ordinal);
    }

    private static string ShippedSettings => Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);

    private static void AssertNoticeShown(BootedGame game, string text)
    {
        // Find may return null when the notice was never created; the pattern below turns both
        // that and a hidden notice into the same readable failure.
        var notice = game.Host.Find(Notice);
        Assert.True(notice is { ActiveInHierarchy: true }, "the player was not told");
        Assert.Equal(text, notice!.Find("Panel/Text")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Returning disposes the game, so callers can read or alter its files straight afterwards.
    /// Without a folder argument it plays on the test's own folder.
    /// </summary>
    private void PlayOneMatchAndQuit(int seed, string? data = null)
    {
        using var game = new BootedGame(seed, dataFolder: data ?? folder);
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        new ScriptedHuman(game, "Canvas/UIGame 1").PlayToResult();
    }

    /// <summary>
    /// Base64 turns each file into a string, so two snapshots compare by content. A missing file
    /// throws instead of being skipped.
    /// </summary>
    private static Dictionary<string, string> StoreFiles(string data) =>
        new[] { "preferences.json", "host-activity.json", "credential.key" }
            .ToDictionary(f => f, f => Convert.ToBase64String(File.ReadAllBytes(Path.Combine(data, f))));

    private static Dictionary<string, string[]> ReadStore(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(path))!;

    /// <summary>
    /// With "wrong kind" the tag changes, so ["i","1000"] becomes ["s","yesterday"] and a text
    /// entry becomes the number 7. Otherwise the tag stays and the value turns to nonsense, so
    /// ["i","1000"] becomes ["i","12x"].
    /// </summary>
    private static string[] Damage(string[] entry, string damage) => (entry[0], damage) switch
    {
        ("s", "wrong kind") => ["i", "7"],
        (_, "wrong kind") => ["s", "yesterday"],
        ("s", _) => ["s", "yesterday"],
        _ => [entry[0], "12x"],
    };

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes for the same length on each run, so a failure can be
        // repeated.
        new Random(17).NextBytes(bytes);
        // A first byte that opens no JSON value, so the file cannot pass for a store by chance.
        bytes[0] = 0x01;
        return bytes;
    }
}
