using System.Collections.Concurrent;
using System.Net;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Match.Deal;
using DouDiZhu.Native;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Lobby;

namespace DouDiZhu.Tests.Native;

/// <summary>The online parameters as the booted game reads them from the stand-in parameter service at start.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class RemoteParametersTests : IDisposable
{
    private readonly LoopbackServers servers = new("parameters");

    public void Dispose() => servers.Dispose();

    private IParameterStore Stored => servers.Stores.Parameters;

    [Fact]
    public void A_value_changed_in_the_service_reaches_the_configuration_at_start_and_starts_the_deal_rule_downloads()
    {
        // AiInterval is sent in thousandths, so 1500 becomes 1.5f in DataCfg, while RateInterval
        // is taken over as the plain 7.
        Stored.Save([new("AiInterval", "1500"), new("RateInterval", "7")]);
        using var files = new FileServer();
        using var game = new BootedGame(serverAddress: servers.Address, fileServer: files.Address);
        var downloads = new CountedDownloads();
        ADSDK.instance!.downloads = downloads;
        // The default is still in force here, so the wait for 1.5f below can only be met by the
        // value from the service.
        Assert.Equal(2.0f, DataCfg.AiInterval);

        game.BootToLobby();
        WaitFor(game, () => DataCfg.AiInterval == 1.5f);
        // The deal-rule requests sit behind NewBuff.ScheduleDelay of game time, so the clock is
        // moved just past it before waiting for them.
        game.Headless.Advance(NewBuff.ScheduleDelay + 0.1f);
        WaitFor(game, () => files.Asked.Count >= 2);

        Assert.Equal(7, DataCfg.RateInterval);
        Assert.Equal(TestGame.Settings.WechatName, DataCfg.wechatName);
        Assert.True(ADSDK.instance!.isInitVideo, "the ad component was not started by the first row");
        Assert.Equal(1, downloads.Started);
        // The two requests may come in either order, hence the sort. Comparing the whole list also
        // shows that no third path was asked for.
        Assert.Equal([NewBuff.BuffPath + DataCfg.DailyBuffConfig, NewBuff.BuffPath + DataCfg.NewBuffConfig], files.Asked.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_value_that_is_no_integer_ends_the_rows_and_leaves_every_later_key_at_its_default()
    {
        // Only the first value is unreadable. The other three would be accepted on their own, so
        // finding them at their defaults below shows that reading stopped at the first.
        Stored.Save([new("backgroundtime", "abc"), new("interrate", "9"), new("AiInterval", "1500"), new("EnableBreakThroughGame", "0")]);
        using var game = new BootedGame(serverAddress: servers.Address);
        var downloads = new CountedDownloads();
        ADSDK.instance!.downloads = downloads;

        game.BootToLobby();
        // No configuration value changes in this test, so the started ad component is the sign
        // that the reply has been handled.
        WaitFor(game, () => ADSDK.instance!.isInitVideo);
        Assert.Equal(0, downloads.Started);

        Assert.Equal((300, 2, 2.0f, true), (DataCfg.backgroundtime, DataCfg.interrate, DataCfg.AiInterval, DataCfg.EnableBreakThroughGame));
        // With the multiplier at 2, an interrate of 2 is the bare default. The default multiplied
        // would be 4 and the sent value multiplied 18, so neither the row nor the multiplication
        // was reached.
        Assert.Equal(2, DataCfg.NewUserBei);
    }

    [Fact]
    public void A_parameter_the_service_does_not_send_keeps_its_built_in_value()
    {
        using var service = new FixedReplyServer();
        // The fixed reply holds a single key, which leaves the other parameters truly absent from
        // what the game receives.
        service.Replies[ServiceRoutes.Parameters + ParameterRoutes.Path] = (200, "application/json", """{"interrate":"5"}"""u8.ToArray());
        using var game = new BootedGame(serverAddress: service.Address);

        game.BootToLobby();
        WaitFor(game, () => ADSDK.instance!.ParamArrivals > 0);

        // The sent 5 is doubled for a new player and gives 10, so the one key that was sent still
        // went through the normal handling.
        Assert.Equal(5 * DataCfg.NewUserBei, DataCfg.interrate);
        Assert.Equal((2.0f, 100, 10, "ConfigRes.json"), (DataCfg.AiInterval, DataCfg.weekReward, DataCfg.MaxStrengthNum, DataCfg.HotFix));
        Assert.Equal((true, true, true), (DataCfg.EnableMessGame, DataCfg.EnableBreakThroughGame, DataCfg.IsEnableAccountSystem));
    }

    [Fact]
    public void A_new_player_s_multiplier_applies_to_each_arrival_once()
    {
        Stored.Save([new("interrate", "3")]);
        using var game = new BootedGame(serverAddress: servers.Address);
        game.BootToLobby();
        Assert.True(MatchRuntimeBuff.IsAdIntervalBei(), "a fresh player is inside the new-player hours");
        WaitFor(game, () => DataCfg.interrate == 6);

        Stored.Save([new("interrate", "4")]);
        ADSDK.instance!.GetParamAgain();
        // Waiting for any change, not for 8, lets a wrong result fail in the assertion below with
        // its value shown instead of running out the wait.
        WaitFor(game, () => DataCfg.interrate != 6);

        // The second arrival gives 4 × 2 = 8. Multiplying the previous result again would give 12,
        // and applying the multiplier twice to the new value 16.
        Assert.Equal(8, DataCfg.interrate);
        Assert.Equal(60, DataCfg.setInterstitalCD);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_mode_and_logging_follow_the_parameters_only_with_the_local_developer_setting(bool developerSetting)
    {
        Stored.Save([new("DevDebug", "1"), new("DebugLog", "1"), new("GroupingManagement", "B")]);
        using var game = new BootedGame(serverAddress: servers.Address, standIns: new StandInSettings { DeveloperKeys = developerSetting });

        game.BootToLobby();
        // The group is taken over whatever the developer setting is, so it marks the arrival in
        // both cases. Waiting for the debug switch would not end when the setting is off.
        WaitFor(game, () => DataCfg.GroupingManagement == "B");

        // Both switches are sent as 1, so the expected pair depends on the local setting alone.
        Assert.Equal((developerSetting, developerSetting), (DataCfg.DebugSwitch, Debuger.EnableLog));
        // The player's saved copy of the group is in lower case, while DataCfg keeps the "B" as
        // sent.
        Assert.Equal("b", game.Data.aDData.LocalGroupingManagement);
    }

    private static NewBuffData MatchRuntimeBuff => DouDiZhu.Match.MatchRuntime.GameData.NewBuffData;

    private static void WaitFor(BootedGame game, Func<bool> done) => LoopbackServers.WaitFor(game, done);

    private sealed class CountedDownloads : IRemoteDownloads
    {
        public int Started { get; private set; }

        public void StartDownloads() => Started++;
    }

    /// <summary>A file server on loopback that answers every deal-rule file with the built-in one of its kind.</summary>
    private sealed class FileServer : IDisposable
    {
        private readonly HttpListener listener = new();

        public FileServer()
        {
            // The HttpListener prefix needs a definite port. Binding to port 0 lets the system
            // pick a free one, which has to be read before the probe stops and releases it for the
            // listener.
            var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Address = $"http://127.0.0.1:{port}";
            listener.Prefixes.Add(Address + "/");
            listener.Start();
            // The loop runs in the background from construction on; nobody awaits it, and closing
            // the listener is what ends it.
            _ = Task.Run(Serve);
        }

        public string Address { get; }

        /// <summary>
        /// Filled by the serving task and read by the test, hence a concurrent queue. A path is
        /// added before its body is sent, so a count of 2 means two requests received, not two
        /// replies delivered.
        /// </summary>
        public ConcurrentQueue<string> Asked { get; } = new();

        public void Dispose() => listener.Close();

        private async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    // Closing the listener while a request is awaited ends the wait with one of
                    // these exceptions, which is the loop's normal way out.
                    return;
                }
                var path = context.Request.Url!.AbsolutePath;
                Asked.Enqueue(path);
                // Any path that does not end in DailyBuff.json gets the new-hand rules, so an
                // unexpected request is still answered and shows only in Asked.
                var body = System.Text.Encoding.UTF8.GetBytes(path.EndsWith("DailyBuff.json", StringComparison.Ordinal)
                    ? BuiltInBuffConfigs.DailyBuff
                    : BuiltInBuffConfigs.NewHandBuffConfig);
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }
    }
}
