using System.Security.Cryptography;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation;

namespace DouDiZhu.Native.Downloads;

/// <summary>
/// How a received file reaches the disk: its bytes are hashed and compared with the digests its list gives, and it
/// is written whole or not at all (<see cref="AtomicFile"/>), so a failed write leaves the old copy.
/// </summary>
public static class DownloadedFile
{
    /// <summary>The most a downloaded file may hold; anything larger is discarded.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>Whether <paramref name="bytes"/> have the MD5 (as listed) and, when the list carries one, the SHA-256.</summary>
    public static bool HasDigests(byte[] bytes, string md5, string? sha256)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!string.Equals(Convert.ToHexString(MD5.HashData(bytes)), md5, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        return string.IsNullOrEmpty(sha256) || string.Equals(Convert.ToHexString(SHA256.HashData(bytes)), sha256, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> through a temporary file; false (logged) when it failed.</summary>
    public static bool Save(byte[] bytes, string path)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            AtomicFile.Write(path, bytes);
            Debuger.Log("保存成功 " + Path.GetFileName(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning("保存错误 " + Path.GetFileName(path) + ": " + e.Message);
            return false;
        }
    }
}
