using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native;
using DouDiZhu.Servers.Files;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>The booted game's downloads from the stand-in file service on loopback.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class RemoteFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own servers,
    /// and Dispose ends them with it.
    /// </summary>
    private readonly LoopbackServers servers = new("remote-files");

    public void Dispose() => servers.Dispose();

    private IFileStore Files => servers.Stores.Files;

    private string GameFolder => servers.GameFolder;

    private string DownloadedLevel => Path.Combine(GameFolder, "downloads", "level.xml");

    [Fact]
    public void A_level_table_with_a_new_digest_is_downloaded_once_skipped_at_the_next_start_and_missed_when_deleted()
    {
        // The trailing XML comment changes the bytes, and with them the MD5, but not the level
        // data, so the listed digest differs from the built-in one.
        var changed = Encoding.UTF8.GetBytes(ResourceLoading.BuiltInLevelXml() + "<!-- changed -->");
        Files.Save(FileSeed.HotFixFolder + "level.xml", changed);
        // The database's digest is the built-in list's own, but no copy of it is on disk yet, so it comes too.
        var database = Files.Find(FileSeed.HotFixFolder + "sxdata.db")!;
        Assert.Equal(ServerDownlandSDK.BuiltInConfig().qvLocalResConfigs.First(e => e.name == "sxdata").resMD5, database.Md5);
        PublishHotFixList(("level", "xml", Md5(changed), "level.xml"), ("sxdata", "db", database.Md5, "sxdata.db"));

        // The block disposes the first game before the second boots on the same folder, so the
        // second start goes by what the first left on disk.
        using (var first = Boot())
        {
            Download(first);
            Assert.Equal(2, ServerDownlandSDK.Instance!.HotFixFilesWritten);
            Assert.Equal(database.Content, File.ReadAllBytes(Path.Combine(GameFolder, "downloads", "sxdata.db")));
            Assert.Equal(changed, File.ReadAllBytes(DownloadedLevel));
            // The local list now holds the served digest instead of the built-in one. Together
            // with the file on disk, this is what makes the entry count as up to date at the next
            // start.
            Assert.Equal(Md5(changed), first.Data.serverDownloadData.LocalConfig!.qvLocalResConfigs.First(e => e.name == "level").resMD5);
        }
        using (var second = Boot())
        {
            Download(second);
            // The count starts again with each boot: 2 in the first game, 0 here, because neither
            // entry needed another write.
            Assert.Equal(0, ServerDownlandSDK.Instance!.HotFixFilesWritten);
            Assert.Equal(Encoding.UTF8.GetString(changed), ServerDownlandSDK.Instance.GetLevel_XML());
            Assert.Empty(Directory.GetFiles(Path.Combine(GameFolder, "downloads"), "*" + AtomicFile.TemporarySuffix));

            // GetLevel_XML returned the changed table a moment ago. Falling back to the built-in
            // one now shows that it looks for the file at each of these calls and does not hold on
            // to the earlier text.
            File.Delete(DownloadedLevel);
            Assert.Equal(ResourceLoading.BuiltInLevelXml(), ServerDownlandSDK.Instance.GetLevel_XML());
        }
    }

    [Fact]
    public void A_download_whose_bytes_miss_the_listed_digest_is_discarded_and_the_built_in_level_table_stays()
    {
        var served = Encoding.UTF8.GetBytes("<broken");
        Files.Save(FileSeed.HotFixFolder + "level.xml", served);
        // The digest is taken from a different text than the one served, so the bytes that arrive
        // cannot match it.
        PublishHotFixList(("level", "xml", Md5(Encoding.UTF8.GetBytes("what the list promised")), "level.xml"));

        using var game = Boot();
        var builtInDigest = ServerDownlandSDK.BuiltInConfig().qvLocalResConfigs.First(e => e.name == "level").resMD5;
        Download(game);

        Assert.Equal(0, ServerDownlandSDK.Instance!.HotFixFilesWritten);
        Assert.False(File.Exists(DownloadedLevel));
        // The local digest must stay the built-in one. Recording the listed digest would claim a
        // file that was never written.
        Assert.Equal(builtInDigest, game.Data.serverDownloadData.LocalConfig!.qvLocalResConfigs.First(e => e.name == "level").resMD5);
        Assert.Equal(ResourceLoading.BuiltInLevelXml(), ServerDownlandSDK.Instance.GetLevel_XML());
    }

    [Fact]
    public void Only_bundles_with_plain_names_on_the_file_server_are_downloaded_and_listed()
    {
        var bundle = "bundle bytes"u8.ToArray();
        Files.Save("bundles/table.ab", bundle);
        var address = servers.Address + "/files/bundles/table.ab";
        // The first four entries each break one rule: a parent path, a subfolder, a bare "..", and
        // a host other than the file server. All carry the right digest, so only the name or the
        // address can rule them out; the last entry is the valid one.
        var entries = new[]
        {
            new { abName = "../escaped", abMD5 = Md5(bundle), abUrl = address },
            new { abName = "sub/table.ab", abMD5 = Md5(bundle), abUrl = address },
            new { abName = "..", abMD5 = Md5(bundle), abUrl = address },
            new { abName = "elsewhere.ab", abMD5 = Md5(bundle), abUrl = "http://192.0.2.1/files/bundles/table.ab" },
            new { abName = "table.ab", abMD5 = Md5(bundle), abUrl = address },
        };
        Files.Save(FileSeed.BundleList, JsonSerializer.SerializeToUtf8Bytes(new { ConfigAB = entries }));

        // The online parameters name the bundle list and start its download.
        using var game = Boot();
        var downloads = ServerDownlandSDK.Instance!;
        LoopbackServers.WaitFor(game, () => downloads.AssetBundlesWritten == 1);
        // The wait ends at the first written bundle. Ten more frames give a wrongly accepted one
        // the chance to appear before the checks.
        game.Headless.Step(10);

        Assert.Equal(["table.ab"], downloads.GetMyAssetBundleConfigRes().ConfigRes.Select(e => e.name));
        // The search covers subfolders and compares file names alone, so a written "sub/table.ab"
        // would show up as a second "table.ab" and fail the check.
        Assert.Equal(["table.ab"], Directory.GetFiles(Path.Combine(GameFolder, "downloads"), "*.ab", SearchOption.AllDirectories).Select(Path.GetFileName));
        // Seen from the downloads folder, "../escaped" would land directly in GameFolder, so that
        // is the place to look.
        Assert.False(File.Exists(Path.Combine(GameFolder, "escaped")));
    }

    [Fact]
    public void The_share_codes_of_a_new_version_are_downloaded_and_drawn_and_the_version_is_recorded()
    {
        using var game = Boot();
        var downloads = ServerDownlandSDK.Instance!;
        // Boot has already applied the parameters and started their downloads, so after this
        // change of version StartDownloads has to be called by hand for the new codes to be
        // fetched.
        DataCfg.ShareCodeVersion = FileSeed.ShareCodeVersion;
        downloads.StartDownloads();
        LoopbackServers.WaitFor(game, () => downloads.alreadyDownCode == ServerDownlandSDK.ShareCodeNames.Length);

        Assert.Equal(FileSeed.ShareCodeVersion, game.Data.serverDownloadData.QvShareCodeVersion);
        Assert.StartsWith(ServerDownlandSDK.DownloadedSpritePrefix + "mr.png#", downloads.GetShareCode_Mr(), StringComparison.Ordinal);
        Assert.NotEmpty(game.Host.Assets.GetRecipe(downloads.GetShareCode_Mr())!.Shapes);
    }

    [Fact]
    public void The_puzzle_QR_request_answers_a_drawn_code_or_none_when_the_service_says_fail()
    {
        using var game = Boot();
        var share = ShareManagerSDK.Instance!;
        var answers = new List<string?>();
        share.GetWeiXinCode(2, 7, answers.Add);
        // The empty app id is what makes the second request fail. It has to be set after the first
        // call, which still needs the id.
        share.WechatAppId = "";
        share.GetWeiXinCode(2, 8, answers.Add);
        LoopbackServers.WaitFor(game, () => answers.Count == 2);

        // The filter makes the check independent of which answer comes first. With two answers in
        // the list and exactly one of them not null, the other must be null.
        var code = Assert.Single(answers, a => a != null)!;
        Assert.Contains("qrcode-2-7#", code, StringComparison.Ordinal);
        Assert.NotEmpty(game.Host.Assets.GetRecipe(code)!.Shapes);
    }

    /// <summary>A start against the servers, run until the online parameters have arrived and started the downloads.</summary>
    private BootedGame Boot()
    {
        var game = new BootedGame(serverAddress: servers.Address, dataFolder: GameFolder);
        game.BootToLobby();
        // Reaching the lobby does not mean that the parameters have arrived. Without this wait,
        // Download could see IsCheckingHotFix still false and return before the task had begun.
        LoopbackServers.WaitFor(game, () => ADSDK.instance!.ParamArrivals > 0);
        return game;
    }

    /// <summary>A wait until the hot-fix task the parameters started has ended.</summary>
    private static void Download(BootedGame game)
    {
        var downloads = ServerDownlandSDK.Instance!;
        LoopbackServers.WaitFor(game, () => !downloads.IsCheckingHotFix);
    }

    /// <summary>
    /// The anonymous type's property names become the JSON keys, so renaming one changes the
    /// published list. The url is a name relative to the hot-fix folder, such as "level.xml", and
    /// not a full address as in the bundle list.
    /// </summary>
    private void PublishHotFixList(params (string Name, string Type, string Md5, string Url)[] entries) =>
        Files.Save(FileSeed.HotFixList, JsonSerializer.SerializeToUtf8Bytes(new
        {
            ConfigRes = entries.Select(e => new { name = e.Name, resType = e.Type, resMD5 = e.Md5, resUrl = e.Url }),
            AppVersion = "",
        }));

    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
