/*
 * Checks the vault that protects stored credentials and the host store that relies on it.
 * CredentialVault.OpenOrCreate makes a key file on first use and reads it on later calls, while
 * InMemory gives a vault with a key of its own and no file. Protect turns a value into text, and
 * TryUnprotect returns false when that text cannot be opened. HostActivityStore applies this
 * protection to the account record but keeps other values plain.
 */
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public sealed class CredentialVaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vault-").FullName;

    private string KeyFile => Path.Combine(folder, "credentials.key");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_key_file_is_made_once_and_readable_by_the_user_only()
    {
        var protectedText = CredentialVault.OpenOrCreate(KeyFile).Protect("pw");

        // The key is 32 bytes, that is 256 bits.
        Assert.Equal(32, new FileInfo(KeyFile).Length);
        // Unix file modes cannot be read on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        }
        // A second vault opened on the same file can read the text only if it loaded the first
        // one's key instead of making a new one.
        Assert.True(CredentialVault.OpenOrCreate(KeyFile).TryUnprotect(protectedText, out var plain));
        Assert.Equal("pw", plain);
    }

    [Fact]
    public void A_key_made_in_a_data_folder_that_does_not_exist_yet_is_kept_for_the_next_run()
    {
        // The parent folder is missing on purpose; if the key could not be saved there, the second
        // vault would get another key and the read would fail.
        var keyFile = Path.Combine(folder, "new-data-folder", "credentials.key");

        var protectedText = CredentialVault.OpenOrCreate(keyFile).Protect("pw");

        Assert.True(CredentialVault.OpenOrCreate(keyFile).TryUnprotect(protectedText, out _));
    }

    [Fact]
    public void A_value_protected_under_another_key_or_damaged_does_not_read()
    {
        var vault = CredentialVault.InMemory();
        var protectedText = vault.Protect("pw");

        // Failure is always a false result, never an exception: for another vault's key, an
        // altered ending, a prefix followed by invalid base64, and text without the prefix.
        Assert.False(CredentialVault.InMemory().TryUnprotect(protectedText, out _));
        Assert.False(vault.TryUnprotect(protectedText[..^4] + "AAAA", out _));
        Assert.False(vault.TryUnprotect("enc1:!!", out _));
        Assert.False(vault.TryUnprotect("plain", out _));
    }

    [Fact]
    public void The_same_value_protects_to_different_texts()
    {
        var vault = CredentialVault.InMemory();

        // Protected texts differ on every call, so values must be compared after unprotecting
        // them, not by their stored form.
        Assert.NotEqual(vault.Protect("pw"), vault.Protect("pw"));
    }
}

public class HostActivityStoreTests
{
    [Fact]
    public void The_account_record_is_kept_protected_and_a_plain_one_is_protected_on_first_read()
    {
        var game = new TestGame();
        var host = game.Services.HostStore;

        HostActivityStore.SaveiOSData("""{"userId":"7","pwd":"hunter2"}""");
        Assert.DoesNotContain("hunter2", host.GetString("AccountData"));
        Assert.Equal("""{"userId":"7","pwd":"hunter2"}""", HostActivityStore.GetiOSData());

        // Writes past HostActivityStore to leave an unprotected value in the store.
        host.SetString("AccountData", "legacy-plain");
        Assert.Equal("legacy-plain", HostActivityStore.GetiOSData());
        // Reading has a side effect: GetiOSData returns the plain value and also replaces the
        // stored one with its protected form.
        Assert.True(CredentialVault.IsProtected(host.GetString("AccountData")));
    }

    [Fact]
    public void Other_values_are_plain_texts_and_absent_ones_read_empty()
    {
        var game = new TestGame();

        HostActivityStore.SaveValue("Phone_Version", "1.0.3");

        Assert.Equal("1.0.3", game.Services.HostStore.GetString("Phone_Version"));
        // This key was never saved, and the result is an empty string, not null.
        Assert.Equal("", HostActivityStore.GetValue("Phone_InstallTime"));
    }
}
