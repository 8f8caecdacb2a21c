/*
 * Stores whole files as database rows keyed by path, each with the MD5 of its content, and hands
 * both back together.
 */
using System.Security.Cryptography;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlFileStore(IServerDatabase database, TimeProvider clock) : IFileStore
{
    public StoredFile? Find(string path) =>
        database.Query("SELECT content, md5 FROM files WHERE path = @path",
            row => new StoredFile(path, row.GetFieldValue<byte[]>(0), row.GetString(1)), ("@path", path)).FirstOrDefault();

    public void Save(string path, byte[] content)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(content);
        // Content and digest are written by one statement, so a reader cannot get new bytes with
        // an old MD5. The digest is lowercase hexadecimal, 32 characters long.
        database.Execute("INSERT INTO files (path, content, md5, updated_at) VALUES (@path, @content, @md5, @now) ON CONFLICT (path) DO UPDATE SET "
            + "content = excluded.content, md5 = excluded.md5, updated_at = excluded.updated_at",
            ("@path", path), ("@content", content), ("@md5", Convert.ToHexStringLower(MD5.HashData(content))),
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
    }
}
