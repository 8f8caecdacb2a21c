namespace DouDiZhu.Engine.Storage;

/// <summary>
/// Writes a whole file or nothing: the bytes go to a temporary file beside it, are flushed to the disk and only then
/// renamed over the old file, so a full disk or a crash leaves the old file (or none), never a short one.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder; on failure no temporary file is left and the exception goes on.</summary>
    /// <param name="options">How the temporary file is made (for example readable by its user only); a plain new file when null.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, FileStreamOptions? options = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var temporary = path + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, options ?? new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None }))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The write's own failure is the one to report.
            }
            throw;
        }
    }
}
