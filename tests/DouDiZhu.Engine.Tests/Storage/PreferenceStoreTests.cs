using DouDiZhu.Engine.Tests.Headless;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string FilePath => Path.Combine(temp.Path, "prefs.json");

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Values_written_and_saved_read_back_the_same_from_a_new_store()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("PlayerGlod", -42);
        store.SetFloat("Volume", 0.1f);
        store.SetString("NickName", "地主 \"one\"\n");
        store.SetString("Empty", "");
        store.Save();

        var again = new PreferenceStore(FilePath);
        Assert.Equal(-42, again.GetInt("PlayerGlod"));
        Assert.Equal(0.1f, again.GetFloat("Volume"));
        Assert.Equal("地主 \"one\"\n", again.GetString("NickName"));
        Assert.True(again.HasKey("Empty"));
        Assert.False(again.IsDirty);
    }

    [Fact]
    public void Absent_keys_read_zero_and_empty_text_and_delete_key_and_delete_all_remove_values()
    {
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
    public void Saving_writes_a_temporary_file_first_so_a_failed_write_leaves_the_old_file_whole()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("PlayerGlod", 100);
        store.Save();
        Assert.False(File.Exists(FilePath + ".tmp"));

        // A directory where the temporary file goes makes the write fail before the rename.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("PlayerGlod", 200);
        Assert.ThrowsAny<Exception>(store.Save);

        Assert.Equal(100, new PreferenceStore(FilePath).GetInt("PlayerGlod"));
        Assert.True(store.IsDirty);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"PlayerGlod\":[\"i\",\"12x\"]}")]
    [InlineData("{\"PlayerGlod\":[\"q\",\"1\"]}")]
    [InlineData("{\"PlayerGlod\":[\"i\"]}")]
    [InlineData("{\"PlayerGlod\":[\"s\",null]}")]
    [InlineData("{\"PlayerGlod\":null}")]
    [InlineData("null")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_empty_saying_so(string content)
    {
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("PlayerGlod"));
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Of(LogType.Warning), m => m.Contains(aside));
    }

    [Fact]
    public void The_data_folder_follows_the_environment_override_and_names_both_store_files_inside_it()
    {
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, temp.Path);
            var folder = DataFolder.FromEnvironment();
            Assert.Equal(Path.GetFullPath(temp.Path), folder.Path);
            Assert.Equal(Path.Combine(folder.Path, "preferences.json"), folder.PreferencesFile);
            Assert.NotEqual(folder.PreferencesFile, folder.HostActivityFile);
            Assert.Throws<ArgumentException>(() => folder.FileFor("../escape.json"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before);
        }
    }
}
