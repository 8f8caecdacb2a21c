/*
 * Runs a booted game against loopback servers to check the delivery of logged errors and the
 * network time offset. An error passes from EngineLog to the pending slot in the game's data and
 * on to the collector, whose store the tests read through Collected. WaitFor steps frames until
 * the answer is in. xUnit creates the class anew for each test, so each has its own servers and
 * data folder.
 */
using System.Text.Json;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>The booted game against the stand-in servers on loopback: error reports and the network time.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class ErrorReportTests : IDisposable
{
    private readonly LoopbackServers servers = new("error-reports");

    public void Dispose() => servers.Dispose();

    private IErrorLogStore Collected => servers.Stores.ErrorLog;

    [Fact]
    public void An_error_is_delivered_once_per_version_with_its_table_and_the_pending_slot_is_emptied()
    {
        using var game = new BootedGame(serverAddress: servers.Address, dataFolder: servers.GameFolder);
        game.BootToLobby();

        EngineLog.Error("boom");
        LoopbackServers.WaitFor(game, () => ServerDownlandSDK.Instance!.ReportsDelivered == 1);
        // The same error again in the same version. The thirty frames give a second report time to
        // arrive, which Assert.Single would then catch.
        EngineLog.Error("boom");
        game.Headless.Step(30);

        var report = Assert.Single(Collected.Latest(10));
        using var logs = JsonDocument.Parse(report.LogsData);
        Assert.Equal("boom", logs.RootElement.GetProperty("condition").GetString());
        // Only the first three members and their order are fixed; others may follow them.
        Assert.Equal(["condition", "stackTrace", "bugTime"], logs.RootElement.EnumerateObject().Take(3).Select(m => m.Name));
        Assert.Equal("", game.Data.serverDownloadData.PendingBug);
        Assert.DoesNotContain(TestGame.Settings.ErrorLogKey!, File.ReadAllText(Path.Combine(servers.GameFolder, "preferences.json")));
    }

    [Fact]
    public void An_error_reported_while_the_collector_cannot_be_reached_is_delivered_at_the_next_start()
    {
        var data = servers.GameFolder;
        // Nothing is expected to answer at this address. The block ends this game before the next
        // one opens the same data folder, which carries the pending report over.
        using (var offline = new BootedGame(serverAddress: "http://127.0.0.1:9", dataFolder: data))
        {
            offline.BootToLobby();
            EngineLog.Error("first");
            EngineLog.Error("second");
            offline.Headless.Step(60);
            Assert.Contains("second", offline.Data.serverDownloadData.PendingBug, StringComparison.Ordinal);
        }

        using var online = new BootedGame(serverAddress: servers.Address, dataFolder: data);
        online.BootToLobby();
        LoopbackServers.WaitFor(online, () => ServerDownlandSDK.Instance!.ReportsDelivered == 1);

        // Two errors were logged offline, yet one report arrives, and it has to carry the later
        // error.
        Assert.Contains("second", Assert.Single(Collected.Latest(10)).LogsData, StringComparison.Ordinal);
        Assert.Equal("", online.Data.serverDownloadData.PendingBug);
    }

    [Fact]
    public void The_network_time_offset_comes_from_the_Date_header_without_holding_up_a_frame()
    {
        // The device clock 10 s behind the host's.
        using var game = new BootedGame(serverAddress: servers.Address, now: DateTime.Now.AddSeconds(-10));
        game.BootToLobby();

        // Zero means that no time has come in yet, so the frames run until the offset changes.
        LoopbackServers.WaitFor(game, () => DataCfg.webTimeLerp != 0);

        // The offset is server time minus device time, about +10 here. The Date header holds whole
        // seconds and the request takes time, hence two seconds of room on each side.
        Assert.InRange(DataCfg.webTimeLerp, 8, 12);
    }
}
