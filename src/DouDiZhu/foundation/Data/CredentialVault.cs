using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// Keeps credentials (the account record, the password) encrypted at rest with AES-GCM under a per-user key.
/// The key lives in its own file in the data folder, readable by the user only, apart from the stores it protects.
/// </summary>
public sealed class CredentialVault
{
    private const string Prefix = "enc1:";
    private const int KeyLength = 32;
    private const int NonceLength = 12;
    private const int TagLength = 16;

    private readonly byte[] key;

    private CredentialVault(byte[] key) => this.key = key;

    /// <summary>A vault over a random key that is never written anywhere (tests, a host without a data folder).</summary>
    public static CredentialVault InMemory() => new(RandomNumberGenerator.GetBytes(KeyLength));

    /// <summary>
    /// Opens the key in <paramref name="keyFile"/>, creating it with user-only access on first use. A key file of
    /// the wrong size is replaced by a new key; what was protected with the old one can then no longer be read. A key
    /// that cannot be read (a folder in its place, no access) stops the start: a new key would lose the credentials.
    /// Where no key can be written (a read-only data folder) the key lives for this run only.
    /// </summary>
    public static CredentialVault OpenOrCreate(string keyFile)
    {
        if (Directory.Exists(keyFile))
        {
            throw new StartupFailure($"The credential key {keyFile} is a folder. Move that folder away and start the game again.",
                StartupFailure.CredentialKeyUnusable);
        }
        if (File.Exists(keyFile))
        {
            var existing = ReadKey(keyFile);
            if (existing.Length == KeyLength)
            {
                return new CredentialVault(existing);
            }
            Debuger.LogError($"Credential key file {keyFile} has the wrong size; a new key replaces it.");
        }
        var created = RandomNumberGenerator.GetBytes(KeyLength);
        try
        {
            // The folder first: deleting inside a folder that does not exist yet throws.
            UserOnlyFiles.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(keyFile))!);
            File.Delete(keyFile);
            var options = UserOnlyFiles.CreateOptions();
            options.Mode = FileMode.CreateNew;
            using var stream = new FileStream(keyFile, options);
            stream.Write(created);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning($"Credential key file {keyFile} could not be written ({e.Message}); credentials are kept for this run only.");
        }
        return new CredentialVault(created);
    }

    private static byte[] ReadKey(string keyFile)
    {
        try
        {
            RestrictToUser(keyFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning($"Credential key file {keyFile} could not be made private to the user ({e.Message}).");
        }
        try
        {
            return File.ReadAllBytes(keyFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure($"The credential key {keyFile} cannot be read ({e.Message}). Give your user access to it and start the game again.",
                StartupFailure.CredentialKeyUnusable, e);
        }
    }

    /// <summary>True when <paramref name="stored"/> is in the protected form (anything else is a plain legacy value).</summary>
    public static bool IsProtected(string stored) => stored.StartsWith(Prefix, StringComparison.Ordinal);

    public string Protect(string plain)
    {
        var plainBytes = Encoding.UTF8.GetBytes(plain);
        var blob = new byte[NonceLength + plainBytes.Length + TagLength];
        var nonce = blob.AsSpan(0, NonceLength);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagLength);
        aes.Encrypt(nonce, plainBytes, blob.AsSpan(NonceLength, plainBytes.Length), blob.AsSpan(NonceLength + plainBytes.Length));
        return Prefix + Convert.ToBase64String(blob);
    }

    /// <summary>The plain text of a protected value; false when it is not protected, damaged or made under another key.</summary>
    public bool TryUnprotect(string stored, out string plain)
    {
        plain = "";
        if (!IsProtected(stored))
        {
            return false;
        }
        try
        {
            var blob = Convert.FromBase64String(stored[Prefix.Length..]);
            if (blob.Length < NonceLength + TagLength)
            {
                return false;
            }
            var length = blob.Length - NonceLength - TagLength;
            var plainBytes = new byte[length];
            using var aes = new AesGcm(key, TagLength);
            aes.Decrypt(blob.AsSpan(0, NonceLength), blob.AsSpan(NonceLength, length), blob.AsSpan(NonceLength + length), plainBytes);
            plain = Encoding.UTF8.GetString(plainBytes);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads a credential kept under <paramref name="key"/>. A plain value left by an earlier version is returned
    /// and stored protected at once; a value that no longer deciphers reads as "" (the user signs in again).
    /// </summary>
    public string ReadProtected(IPreferenceStore store, string key)
    {
        var stored = store.GetString(key);
        if (stored.Length == 0)
        {
            return "";
        }
        if (TryUnprotect(stored, out var plain))
        {
            return plain;
        }
        if (IsProtected(stored))
        {
            Debuger.LogWarning($"The credential under {key} could not be deciphered and reads as empty.");
            return "";
        }
        WriteProtected(store, key, stored);
        return stored;
    }

    /// <summary>Stores a credential protected; the empty text is stored as it is.</summary>
    public void WriteProtected(IPreferenceStore store, string key, string value) =>
        store.SetString(key, value.Length == 0 ? "" : Protect(value));

    private static void RestrictToUser(string keyFile)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(keyFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
