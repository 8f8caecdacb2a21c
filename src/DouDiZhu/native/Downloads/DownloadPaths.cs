namespace DouDiZhu.Native.Downloads;

/// <summary>
/// The checks every remote name and address passes before anything is fetched or written: names are plain file
/// names, local paths stay inside the download folder, addresses are http(s) on the file server's own host.
/// </summary>
public static class DownloadPaths
{
    /// <summary>A name with no folder in it: no separator, no "..", no drive or stream colon, nothing the file system refuses.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>
    /// <paramref name="folder"/> followed directly by <paramref name="relative"/>, when that path stays inside the
    /// folder; null otherwise.
    /// </summary>
    public static string? Inside(string folder, string relative)
    {
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        string full;
        try
        {
            full = Path.GetFullPath(folder + relative);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length ? full : null;
    }

    /// <summary>A relative download path below the server's folder: plain segments only, no query or fragment.</summary>
    public static bool IsServerPath(string? path) =>
        !string.IsNullOrEmpty(path) && !path.StartsWith('/') && path.IndexOfAny(['?', '#']) < 0
        && path.Split('/').All(IsPlainName);

    /// <summary>True for an absolute http(s) address on the host and port of <paramref name="server"/>.</summary>
    public static bool IsOnHost(string? address, Uri server) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Scheme == server.Scheme
        && string.Equals(uri.Host, server.Host, StringComparison.OrdinalIgnoreCase) && uri.Port == server.Port
        && !uri.AbsolutePath.Split('/').Contains("..");
}
