namespace DouDiZhu.Servers.Hosting;

/// <summary>
/// A file that comes with the servers (the level pack, the shipped parameters) is missing or damaged: no setting or
/// store can stand in for it, so the host does not start.
/// </summary>
public sealed class ShippedFileException(string file, string reason, Exception cause) : Exception($"{file}: {reason}", cause)
{
    /// <summary>The full path of the file.</summary>
    public string File { get; } = file;

    /// <summary>What is wrong with it, in plain words ("it is missing").</summary>
    public string Reason { get; } = reason;

    /// <summary>Runs <paramref name="read"/> on <paramref name="file"/>; a file it cannot read becomes a <see cref="ShippedFileException"/>.</summary>
    public static T Read<T>(string file, Func<string, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        try
        {
            return read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            var reason = e switch
            {
                FileNotFoundException or DirectoryNotFoundException => "it is missing",
                UnauthorizedAccessException => "it cannot be read",
                _ => "it is damaged",
            };
            throw new ShippedFileException(file, reason, e);
        }
    }
}
