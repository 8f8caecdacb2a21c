/*
 * Pins the checks DownloadPaths makes on file names, server addresses and local paths. IsPlainName
 * and IsOnHost answer yes or no, while Inside returns the full path or null when the path leaves
 * the folder. The cases work on text alone, with no server running and no folder created.
 */
using DouDiZhu.Native.Downloads;

namespace DouDiZhu.Tests.Native;

public sealed class DownloadPathsTests
{
    /// <summary>
    /// The address cases change the scheme, host or port against this one, and each such change is
    /// refused.
    /// </summary>
    private static readonly Uri FileServer = new("http://127.0.0.1:5080/files/");

    [Theory]
    [InlineData("table.ab", true)]
    [InlineData("level", true)]
    [InlineData("..", false)]
    [InlineData("../table.ab", false)]
    [InlineData("a..b", false)] // no ".." at all, so no trick can form one
    [InlineData("sub/table.ab", false)]
    [InlineData("sub\\table.ab", false)]
    [InlineData("C:table.ab", false)]
    [InlineData(".", false)]
    [InlineData("", false)]
    [InlineData(" ", false)]
    public void Only_plain_file_names_are_accepted(string name, bool plain) => Assert.Equal(plain, DownloadPaths.IsPlainName(name));

    [Theory]
    [InlineData("http://127.0.0.1:5080/files/AB/t.ab", true)]
    [InlineData("https://127.0.0.1:5080/files/AB/t.ab", false)] // another scheme is another server
    [InlineData("http://127.0.0.1:5081/files/AB/t.ab", false)]
    [InlineData("http://localhost.evil:5080/files/AB/t.ab", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://127.0.0.1:5080/t.ab", false)]
    [InlineData("/files/AB/t.ab", false)]
    public void Only_http_addresses_on_the_file_servers_host_are_fetched(string address, bool allowed) =>
        Assert.Equal(allowed, DownloadPaths.IsOnHost(address, FileServer));

    [Theory]
    [InlineData("/level.xml", true)]
    [InlineData("/../level.xml", false)]
    [InlineData("/sub/../../level.xml", false)]
    [InlineData("", false)] // the folder itself is no file
    public void A_local_path_stays_inside_the_download_folder(string relative, bool inside)
    {
        // The leading slash of "/level.xml" counts from this folder, not from the root of the
        // disk, while "/../level.xml" would land beside the folder and gives null.
        var folder = Path.Combine(Path.GetTempPath(), "downloads");
        var path = DownloadPaths.Inside(folder, relative);

        Assert.Equal(inside, path != null);
        // The separator is part of the prefix, so a sibling such as "downloads2" would not pass as
        // inside.
        Assert.True(path == null || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal));
    }
}
