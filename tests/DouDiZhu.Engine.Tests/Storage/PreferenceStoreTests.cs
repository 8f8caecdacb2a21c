/*
 * Checks that the preference store keeps its values through saving, failed writes and damaged
 * files, and that DataFolder names the files. Most tests write with one store, or put raw text on
 * disk, and then open another store on the same path to see what a new start would read. Failed
 * writes are provoked by a folder standing where the file belongs. Each test has its own temporary
 * folder, deleted by Dispose, so counts of files found there are exact.
 */
using DouDiZhu.Engine.Tests.Headless;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder temp = new();

    /// <summary>
    /// Nothing exists here until a test writes it, and a store opened on the absent path starts
    /// empty.
    /// </summary>
    private string FilePath => Path.Combine(temp.Path, "prefs.json");

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Values_written_and_saved_read_back_the_same_from_a_new_store()
    {
        var store = new PreferenceStore(FilePath);
        // The values are ones a careless text format would spoil: a negative number, a fraction
        // with no exact binary form, quotes, a line break, non-ASCII letters and an empty string.
        store.SetInt("PlayerGlod", -42);
        store.SetFloat("Volume", 0.1f);
        store.SetString("NickName", "地主 \"one\"\n");
        store.SetString("Empty", "");
        store.Save();

        var again = new PreferenceStore(FilePath);
        Assert.Equal(-42, again.GetInt("PlayerGlod"));
        Assert.Equal(0.1f, again.GetFloat("Volume"));
        Assert.Equal("地主 \"one\"\n", again.GetString("NickName"));
        // HasKey is asked because GetString gives empty text for an absent key too and could not
        // tell the two apart.
        Assert.True(again.HasKey("Empty"));
        Assert.False(again.IsDirty);
    }

    [Fact]
    public void Absent_keys_read_zero_and_empty_text_and_delete_key_and_delete_all_remove_values()
    {
        // A store made without a path works in memory, which is enough for reading and deleting.
        var store = new PreferenceStore();
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));

        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole_no_temporary_file_and_the_store_dirty_until_a_write_succeeds()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("PlayerGlod", 100);
        store.Save();

        // A folder where the store file goes makes the rename fail after the temporary file is written.
        File.Move(FilePath, FilePath + ".old");
        Directory.CreateDirectory(FilePath);
        store.SetInt("PlayerGlod", 200);
        using (var log = new LogCapture())
        {
            // Both saves fail for the same reason, yet one warning is expected: a repeated failure
            // must not fill the log.
            store.Save();
            store.Save();
            Assert.Single(log.Of(LogType.Warning));
        }

        Assert.True(store.IsDirty);
        Assert.Equal(StoreWriteFailureReason.PathIsFolder, store.LastWriteFailure?.Reason);
        Assert.False(File.Exists(FilePath + ".tmp"));
        // The file moved away still holds 100, so the failed writes did not touch the last good
        // data.
        Assert.Equal(100, new PreferenceStore(FilePath + ".old").GetInt("PlayerGlod"));

        Directory.Delete(FilePath);
        // No value has changed since the failure; the store writes because it is still dirty.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Null(store.LastWriteFailure);
        Assert.Equal(200, new PreferenceStore(FilePath).GetInt("PlayerGlod"));
    }

    [Fact]
    public void Writes_on_the_worker_run_one_at_a_time_so_the_file_always_holds_the_step_before_the_last_or_the_last()
    {
        var store = new PreferenceStore(FilePath);
        for (var step = 1; step <= 40; step++)
        {
            store.SetInt("step", step);
            // Must not start a new write until the previous one has ended. At step 5 the file
            // holds 4 until it is replaced by 5, so finding 3 would mean that two writes
            // overlapped. At step 1 there may be no file yet, which reads as 0.
            store.SaveInBackground();
            // What a process killed right now would find on its next start.
            var found = new PreferenceStore(FilePath).GetInt("step");
            Assert.InRange(found, step - 1, step);
        }
        // Saves on this thread and returns with the last step on disk, whatever the worker was
        // still doing.
        store.Save();
        Assert.Equal(40, new PreferenceStore(FilePath).GetInt("step"));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_failed_write_on_the_worker_leaves_the_store_dirty_says_so_once_taken_and_the_next_write_stores_everything()
    {
        var store = new PreferenceStore(FilePath);
        var failures = new List<StoreWriteFailureReason>();
        store.WriteFailed += f => failures.Add(f.Reason);
        Directory.CreateDirectory(FilePath);
        store.SetInt("PlayerGlod", 200);
        using (new LogCapture())
        {
            store.SaveInBackground();
            // Waits for the worker's write and takes its outcome, so the failure list and the
            // dirty flag can be checked right after.
            store.EndWrite();
        }
        Assert.Equal([StoreWriteFailureReason.PathIsFolder], failures);
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(FilePath + ".tmp"));

        Directory.Delete(FilePath);
        // Changes a different key, so finding both values afterwards shows that a write carries
        // the whole store and not just the latest change.
        store.SetInt("Volume", 3);
        store.SaveInBackground();
        store.EndWrite();
        Assert.False(store.IsDirty);
        Assert.Null(store.LastWriteFailure);
        var again = new PreferenceStore(FilePath);
        Assert.Equal((200, 3), (again.GetInt("PlayerGlod"), again.GetInt("Volume")));
    }

    /// <summary>
    /// Two of the texts are valid JSON but not an object, and the others do not parse. All have to
    /// be treated alike, as a file with nothing to rescue.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\u0001\u00ff\u0010garbage")]
    public void A_file_that_is_no_store_is_moved_aside_and_the_store_starts_empty_saying_so(string content)
    {
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("PlayerGlod"));
        Assert.True(store.HadUnreadableData);
        // The file is moved and not copied, since no entry in it can be used. The test for bad
        // entries below expects the opposite.
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The warning has to name the moved file, so that a user can find the old data.
        Assert.Contains(log.Of(LogType.Warning), m => m.Contains(aside));
    }

    /// <summary>
    /// An entry is a pair of kind and text. The cases are a number that does not parse, an unknown
    /// kind, a missing text, a null text, a null entry, and files cut off inside the last entry or
    /// just before the closing brace. "Keep" comes after the bad entry in some and before the cut
    /// in others, so reading must neither stop at the first fault nor drop what came earlier.
    /// </summary>
    [Theory]
    [InlineData("{\"PlayerGlod\":[\"i\",\"12x\"],\"Keep\":[\"i\",\"7\"]}")]
    [InlineData("{\"PlayerGlod\":[\"q\",\"1\"],\"Keep\":[\"i\",\"7\"]}")]
    [InlineData("{\"PlayerGlod\":[\"i\"],\"Keep\":[\"i\",\"7\"]}")]
    [InlineData("{\"PlayerGlod\":[\"s\",null],\"Keep\":[\"i\",\"7\"]}")]
    [InlineData("{\"PlayerGlod\":null,\"Keep\":[\"i\",\"7\"]}")]
    [InlineData("{\"Keep\":[\"i\",\"7\"],\"PlayerGlod\":[\"i\",\"10")]
    [InlineData("{\"Keep\":[\"i\",\"7\"],\"PlayerGlod\":[\"i\",\"10\"]")]
    public void Bad_entries_are_left_out_every_other_entry_is_kept_and_the_file_as_it_was_is_copied_aside(string content)
    {
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(FilePath);

        Assert.Equal(7, store.GetInt("Keep"));
        Assert.True(store.HadUnreadableData);
        // Loading leaves the file in place unchanged, and the copy put aside holds the same text.
        Assert.Equal(content, File.ReadAllText(FilePath));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Of(LogType.Warning), m => m.Contains(aside));
    }

    [Fact]
    public void Numbers_kept_as_text_read_as_numbers_and_a_value_of_the_wrong_kind_reads_as_the_default_kept_aside_once()
    {
        // The first three entries can be converted: text "5000" and the bare "12" read as
        // integers, and integer 1 as a float. "Date" and "Sound" cannot be read as the kind asked
        // for below.
        File.WriteAllText(FilePath, "{\"PlayerGlod\":[\"s\",\"5000\"],\"Bare\":\"12\",\"Volume\":[\"i\",\"1\"],\"Date\":[\"i\",\"3\"],\"Sound\":[\"s\",\"loud\"]}");
        var store = new PreferenceStore(FilePath);
        var found = new List<string>();
        store.UnreadableFound += found.Add;

        Assert.Equal(5000, store.GetInt("PlayerGlod"));
        Assert.Equal(12, store.GetInt("Bare"));
        Assert.Equal(1f, store.GetFloat("Volume"));
        // Converting a value is not damage, so the flag stays false until a read really fails.
        Assert.False(store.HadUnreadableData);

        Assert.Equal("", store.GetString("Date"));
        Assert.Equal(-1, store.GetInt("Sound", -1));
        // Reads "Sound" again on purpose: the default comes back once more, but the key is listed
        // in "found" a single time.
        Assert.Equal(-1, store.GetInt("Sound", -1));

        Assert.Equal(["Date", "Sound"], found);
        Assert.True(store.HadUnreadableData);
        Assert.Equal("3", store.GetString("Date" + PreferenceStore.UnreadableSuffix));
        // Overwriting the key must leave the text kept under the suffixed key alone, so "loud" can
        // still be recovered.
        store.SetString("Sound", "soft");
        Assert.Equal("loud", store.GetString("Sound" + PreferenceStore.UnreadableSuffix));
    }

    [Fact]
    public void The_data_folder_follows_the_environment_override_and_names_both_store_files_inside_it()
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when an assertion fails.
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, temp.Path);
            var folder = DataFolder.FromEnvironment();
            Assert.Equal(Path.GetFullPath(temp.Path), folder.Path);
            Assert.Equal(Path.Combine(folder.Path, "preferences.json"), folder.PreferencesFile);
            Assert.NotEqual(folder.PreferencesFile, folder.HostActivityFile);
            // A name that leads out of the folder is refused with an exception and is not
            // resolved.
            Assert.Throws<ArgumentException>(() => folder.FileFor("../escape.json"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before);
        }
    }
}
