using DouDiZhu.Foundation.Data;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>A first start whose file server cannot be reached: every reader answers with its built-in copy.</summary>
public sealed class RemoteFileFallbackTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("remote-fallback-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Without_the_file_server_the_built_in_list_is_stored_and_every_reader_falls_back()
    {
        using var game = new BootedGame(serverAddress: "http://127.0.0.1:9", dataFolder: folder);
        game.BootToLobby();
        var downloads = ServerDownlandSDK.Instance!;
        downloads.StartDownloads();
        game.Headless.Step(30);

        Assert.Equal(
            ServerDownlandSDK.BuiltInConfig().qvLocalResConfigs.Select(e => (e.name, e.resMD5)),
            game.Data.serverDownloadData.LocalConfig!.qvLocalResConfigs.Select(e => (e.name, e.resMD5)));
        Assert.Equal(ResourceLoading.BuiltInLevelXml(), downloads.GetLevel_XML());
        Assert.Equal(ServerDownlandSDK.WeChatCodeSprite, downloads.GetWeChatCodeTexture());
        Assert.Equal(ServerDownlandSDK.ShareCodeSpriteFolder + "spring.png", downloads.GetShareCode_Spring());
        // The weekly-code database is copied from the shipped one when first asked for, and reads as the shipped one.
        var database = downloads.GetWeChatDataPath();
        Assert.Equal(Path.Combine(folder, "downloads", "sxdata.db"), database);
        Assert.True(SQLite.TryReadWeekCode(database, 207, out var code));
        Assert.Equal("BJZHWA", code);
    }
}
