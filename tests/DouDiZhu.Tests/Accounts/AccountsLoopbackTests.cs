/*
 * Boots the game headless against account servers started for each test, and checks both the
 * client's state and the servers' stores after logins, syncs, uploads, downloads and reports. The
 * constructor starts the servers on a temporary folder and listens to the engine log, and Dispose
 * takes both down again. A test usually calls Boot with an install name, then Activate to get
 * through the network check and login, and then WaitFor, which steps frames until a condition
 * holds. Nothing on the client moves on without those frames, so a test decides exactly what
 * happens between a change and its upload. Where requests must be counted or held back, Watching
 * is placed in the client's HTTP path.
 */
using DouDiZhu.Accounts;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Match.Tables;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Tests.Accounts;

/// <summary>The booted game's account client against the stand-in account server on loopback.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed partial class AccountsLoopbackTests : IDisposable
{
    private const string AlertButton = ProtogenesisSDK.OverlayCanvasName + "/" + ProtogenesisSDK.MessageBoxName + "/Box/BtnOk";

    /// <summary>
    /// Longest real time one WaitFor may take. It is measured on the system clock and not on the
    /// servers' hand-moved one.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Root of all data of one test. Each install gets a subfolder by its name and the servers use
    /// "servers", so no install may take that name.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("accounts-").FullName;
    private readonly RunningServers servers;
    /// <summary>
    /// Message texts in the order they were heard, which lets a test compare positions to prove an
    /// order of events.
    /// </summary>
    private readonly List<string> log = new();

    // The servers' clock, moved by the tests past the waits between SMS codes and after wrong passwords.
    private readonly HandClock clock = new(DateTimeOffset.UtcNow);

    public AccountsLoopbackTests()
    {
        var shipped = Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);
        // Blocks on the start because a constructor cannot await. The servers get the hand-moved
        // clock, so waits on their side pass without real time.
        servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers"), Clock = clock })
            .GetAwaiter().GetResult();
        // The game's log stays on through the online parameters, so the tests hear what the account client writes.
        servers.Services.GetRequiredService<ServerStores>().Parameters.Save([KeyValuePair.Create("DebugLog", "1"), KeyValuePair.Create("DevDebug", "1")]);
        EngineLog.MessageReceived += Hear;
    }

    public void Dispose()
    {
        // The event is static, so a handler left behind would go on collecting the messages of
        // later tests.
        EngineLog.MessageReceived -= Hear;
        servers.Dispose();
        // Pooled connections keep the database files open after the servers are gone. Clearing the
        // pools releases them, since an open file can make the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Reaches the servers' store directly, past the HTTP routes, so a test can read what really
    /// arrived or change the server's side behind the client's back.
    /// </summary>
    private IAccountStore Accounts => servers.Services.GetRequiredService<ServerStores>().Accounts;

    /// <summary>
    /// Looked up at each use and not kept in a field, so a test that boots a second game does not
    /// go on with an object of the first.
    /// </summary>
    private static AccountsSystem Client => AccountsSystem.Instance!;

    private static AccountsActivate Activation => Client.accountsActivate!;

    private static AccountsUpdateData Cloud => Client.accountsUpdateData!;

    [Fact]
    public void A_fresh_install_adopts_the_server_id_writes_the_account_record_and_uploads_before_the_first_sync()
    {
        using var game = Boot("fresh");
        game.Headless.Step();
        game.AnswerNetwork();
        // The lobby may come up before the login's answer and take the finishing callback for its veil.
        WaitFor(game, () => Activation.IsAccountsActiveFinish);

        var id = game.Data.playerInfoData.UserID;
        Assert.Equal(AccountState.Successful, Activation.mAccountState);
        Assert.Matches("^[0-9]{8}$", id);
        Assert.Contains($"\"userid\":\"{id}\"", HostActivityStore.GetiOSData(), StringComparison.Ordinal);
        Assert.False(AccountsTools.Isnewuser);
        // FindIndex gives -1 for a line that is not there, so the strict chain below proves
        // presence as well as order: a missing puzzle line gives -1, and full < puzzle fails.
        var full = log.FindIndex(line => line.StartsWith("上传玩家游戏信息1", StringComparison.Ordinal));
        var puzzle = log.FindIndex(line => line.StartsWith("上传玩家残局信息", StringComparison.Ordinal));
        var decision = log.FindIndex(line => line is "下载数据" or "上传数据" or "数据一致");
        Assert.True(full >= 0 && full < puzzle && puzzle < decision, string.Join(" | ", log));
        var copy = Accounts.LoadCloudCopy(id);
        Assert.Equal("20", copy["PlayerGold"]);
        Assert.Contains("MessLevelInfo", copy.Keys);
        Assert.True(Cloud.CanUpload);
    }

    [Fact]
    public void An_offline_start_ends_in_NoNet_with_uploads_allowed()
    {
        // Built without Boot, so no server address is passed to the game.
        using var game = new BootedGame(dataFolder: Path.Combine(folder, "offline"));
        AccountState? finished = null;
        game.Headless.Step();
        // Set before the network check is answered, so that the finishing state cannot be missed.
        Activation.ActiveFinishAction = state => finished = state;
        game.AnswerNetwork();
        game.Headless.Step(3);

        Assert.Equal(AccountState.NoNet, finished);
        Assert.True(Cloud.isCanUploadData);
        Assert.Equal("", game.Data.playerInfoData.UserID);
    }

    [Fact]
    public void A_start_against_the_servers_ends_without_the_veil_or_the_account_pop_up_over_the_lobby()
    {
        using var game = Boot("lobby");
        game.Headless.Step();
        game.AnswerNetwork();
        WaitFor(game, () => Activation.IsAccountsActiveFinish && UIManager.GetInstance().IsOpen(TemplateStr.UILobby));
        // A few more frames give a veil or pop-up that opens late the chance to show before the
        // checks.
        game.Headless.Step(3);

        Assert.Equal(AccountState.Successful, Activation.mAccountState);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.GameLoading));
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp));
    }

    [Fact]
    public void A_check_answered_with_an_expired_token_sends_exactly_one_re_login_and_then_answers_false()
    {
        var logins = 0;
        // Counts the login requests on their way out. The count is atomic because requests need
        // not run on the test's own thread.
        using var game = Boot("relogin", host => host.UseHttp(new HttpService(host.MainThread,
            new Watching(path => { if (path.EndsWith("/userLogin", StringComparison.Ordinal)) Interlocked.Increment(ref logins); }))));
        Activate(game);
        Assert.Equal(1, logins);
        // The server does not know this token, so the next check is answered as expired.
        AccountsTools.Token = "stale";

        bool? first = null;
        Client.StartInspectionAccountNum("fresh_name", ok => first = ok);
        WaitFor(game, () => first != null);
        bool? second = null;
        Client.StartInspectionAccountNum("fresh_name", ok => second = ok);
        WaitFor(game, () => second != null);

        // The client logs in again but does not repeat the check, so the caller hears false and
        // has to ask once more. The same name then passes with the new token, and the login count
        // stays at 2: one from the activation, one from the expired token.
        Assert.False(first);
        Assert.Equal(2, logins);
        Assert.True(second);
    }

    [Fact]
    public void Three_prop_changes_within_a_second_make_one_upload_carrying_the_last_state()
    {
        using var game = Boot("pump");
        Activate(game);
        var props = game.Data.gamePropData;
        // The activation has already uploaded, so the test counts from here and not from zero.
        var sent = Cloud.UploadsSent;

        // No frame runs between the three changes, so all of them are queued before the upload can
        // start.
        props.NoADTime = new DateTime(2024, 7, 4, 18, 31, 0);
        props.NoADTime = new DateTime(2024, 7, 4, 18, 32, 0);
        props.NoADTime = new DateTime(2024, 7, 4, 18, 33, 0);
        Assert.Equal(3, Cloud.GamePropList.Count);
        WaitFor(game, () => !Cloud.isUpload);

        Assert.Equal(sent + 1, Cloud.UploadsSent);
        // Only the last of the three times, 18:33, may be in the server's copy.
        Assert.Contains("07/04/2024 18:33:00", Accounts.LoadCloudCopy(game.Data.playerInfoData.UserID)["buyInfo"], StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_upload_stops_the_uploads_and_its_alert_leads_to_the_forced_download_and_the_restart_alert()
    {
        using var game = Boot("refused");
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        game.Data.playerInfoData.PlayerWinNum = 3;
        // The 3 must be on the server before refusals begin, because the forced download brings
        // back whatever the server holds.
        WaitFor(game, () => Accounts.LoadCloudCopy(id)["PlayerWinNum"] == "3");
        Accounts.SetDataRefused(id, true);

        game.Data.gamePropData.GoodLuckShuffle = true;
        WaitFor(game, () => !Cloud.isCanUploadData);
        // Changed while uploads are stopped, so it must not be queued. The download later puts the
        // server's 3 over this 4.
        game.Data.playerInfoData.PlayerWinNum = 4;
        game.Headless.Step();

        Assert.Empty(Cloud.PlayerInfoList);
        Assert.StartsWith(AccountAlerts.DataError, ProtogenesisSDK.Instance!.LastMessage!.Value.Title, StringComparison.Ordinal);
        // The first click confirms the data error and starts the forced download. The click on the
        // restart alert then leads back to the boot scene with uploads allowed.
        game.Headless.Click(AlertButton);
        WaitFor(game, () => ProtogenesisSDK.Instance!.LastMessage!.Value.Title == AccountAlerts.SyncedRestart);
        Assert.Equal(3, game.Data.playerInfoData.PlayerWinNum);
        Assert.False(Cloud.isCanUploadData);
        game.Headless.Click(AlertButton);
        game.Headless.Step(3);
        Assert.True(Cloud.isCanUploadData);
        Assert.Equal(GameBootScene, game.SceneIndex);
    }

    [Fact]
    public void A_forced_download_started_offline_restores_uploads_and_reports_the_failure()
    {
        using var game = Boot("offline-download");
        Activate(game);
        var failed = 0;
        Cloud.synchronizationFail = () => failed++;
        // The servers keep running and only the device's reading changes, so the failure has to
        // come from there. It must be reported within two frames.
        AccountDevice.Current.Reachability = static () => 0;

        Cloud.StartDownloadUserInfo();
        game.Headless.Step(2);

        Assert.Equal(1, failed);
        Assert.True(Cloud.CanUpload);
    }

    [Fact]
    public void Usage_reports_wanted_match_records_and_puzzle_results_reach_the_server()
    {
        using var game = Boot("reports");
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        var statistics = AccountsStatistics.Instance!;
        statistics.UploadGameInfo = 3;

        // The 12 and the -1 come out as "12-" in the report's attacj field, as checked below: the
        // negative number leaves its side empty.
        statistics.StartReportLocalInfo(5, 1, 12, -1);
        // This record is not wanted under the setting above. The server must end up with one match
        // record, the Classics one with t "1".
        statistics.StartUploadDetailGameInfo(GameModel.LZ, new DetailGameInfo { t = "4" });
        statistics.StartUploadDetailGameInfo(GameModel.Classics, new DetailGameInfo { t = "1" });
        WaitFor(game, () => Accounts.Records(id, "usage").Count == 1 && Accounts.Records(id, "match").Count == 1);

        var progress = new MessLevelProgress();
        progress.simpleList.Add(new MessLevelInfo { id = 0, numOfGames = 2 });
        // Saved locally before the reports start, so that the puzzle progress in the server's copy
        // can show the 2 games as well.
        game.Data.messData.SaveMessLevcelProgressData(progress);
        statistics.StartUploadMessGameInfo(progress.simpleList[0]);
        statistics.StartUploadExtralnfoInfo();
        WaitFor(game, () => Accounts.Records(id, "puzzle").Count == 1 && Accounts.LoadCloudCopy(id)["MessLevelInfo"].Contains("\"numOfGames\":2", StringComparison.Ordinal));

        Assert.Contains("\"gameId\":0", Accounts.Records(id, "puzzle")[0], StringComparison.Ordinal);
        Assert.True(statistics.mIsreporter);
        Assert.Contains("\"attacj\":\"12-\"", Accounts.Records(id, "usage")[0], StringComparison.Ordinal);
        Assert.StartsWith("{\"t\":\"1\"", Accounts.Records(id, "match")[0], StringComparison.Ordinal);
        Assert.True(statistics.IsRecordWanted(GameModel.Classics));
    }

    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.NoShuffle)]
    [InlineData(GameModel.LZ)]
    [InlineData(GameModel.BreakThrough)]
    [InlineData(GameModel.Mess)]
    public void Entering_a_mode_from_the_lobby_sends_the_lobbys_usage_report_of_that_mode(GameModel model)
    {
        using var game = Boot("enter-" + model);
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        // The operation number is the mode's number plus one. The closing comma keeps an opID of 1
        // from also matching 10 or more.
        var report = $"\"viewID\":1,\"opID\":{(int)model + 1},";

        game.PickMode(model);
        // Looks for any matching record, since other usage reports of the same account may be
        // stored beside it.
        WaitFor(game, () => Accounts.Records(id, "usage").Any(record => record.Contains(report, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_match_played_on_screen_on_a_fresh_account_has_its_record_stored_by_the_server()
    {
        using var game = Boot("first-match");
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        // Fixes the starting point: the account has no nickname yet, and its match record must be
        // stored all the same.
        Assert.Empty(Accounts.FindByUserId(id)!.Nickname);

        game.PickMode(GameModel.Classics);
        game.Headless.Step();
        new ScriptedHuman(game, "Canvas/UIGame 1").PlayToResult();
        WaitFor(game, () => Accounts.Records(id, "match").Count == 1);

        Assert.StartsWith("{\"t\":", Accounts.Records(id, "match")[0], StringComparison.Ordinal);
    }

    [Fact]
    public void The_manual_sync_answers_at_once_when_both_sides_agree_and_alerts_without_answer_when_the_server_is_ahead()
    {
        using var game = Boot("manual");
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        var answers = new List<AccountState>();

        AccountSync.StartActivateAutoLoginIEnumerator(answers.Add);
        WaitFor(game, () => answers.Count == 1);
        // Written straight into the store, so the server is ahead by wins the client knows nothing
        // of.
        Accounts.MergeCloudCopy(id, [KeyValuePair.Create("PlayerWinNum", "50")]);
        AccountSync.StartActivateAutoLoginIEnumerator(answers.Add);
        WaitFor(game, () => ProtogenesisSDK.Instance!.LastMessage?.Title == AccountAlerts.NewestData);
        // Gives a late second answer time to arrive. The list must still hold only the answer of
        // the first sync.
        game.Headless.Step(3);

        Assert.Equal([AccountState.Successful], answers);
        Assert.Equal(50, game.Data.playerInfoData.PlayerWinNum);
    }

    [Fact]
    public void A_reinstall_restores_the_id_from_the_account_record_and_no_upload_overtakes_its_download()
    {
        string id;
        using (var installed = Boot("reinstall"))
        {
            Activate(installed);
            id = installed.Data.playerInfoData.UserID;
            installed.Data.playerInfoData.PlayerWinNum = 6;
            WaitFor(installed, () => Accounts.LoadCloudCopy(id)["PlayerWinNum"] == "6");
        }
        // Removes the preferences but leaves the rest of the install's folder, so the id has to
        // come back from what remains there.
        File.Delete(Path.Combine(folder, "reinstall", "preferences.json"));
        // Starts at zero, so the download request waits in the handler until the test releases it.
        // One release lets one request through.
        using var held = new SemaphoreSlim(0);
        using var game = Boot("reinstall", host => host.UseHttp(new HttpService(host.MainThread,
            new Watching(_ => { }, path => path.EndsWith("/getUploadLocalInfo", StringComparison.Ordinal) ? held.WaitAsync() : Task.CompletedTask))));
        game.Headless.Step();
        game.AnswerNetwork();
        WaitFor(game, () => Activation.IsAccountsActiveFinish);

        Assert.Equal(id, game.Data.playerInfoData.UserID);
        // Uploads are allowed by the flag, yet a download is running. A change made in this state
        // must not be queued, or it would overwrite the server's copy before it is read.
        Assert.True(Cloud.isCanUploadData && Cloud.IsDownloading);
        game.Data.playerInfoData.PlayerGold = 999;
        Assert.Empty(Cloud.PlayerInfoList);
        held.Release();
        WaitFor(game, () => !Cloud.IsDownloading);

        Assert.Equal(6, game.Data.playerInfoData.PlayerWinNum);
        Assert.True(Cloud.CanUpload);
        // With no upload sent, the 6 wins can only have come from the server's copy.
        Assert.Equal(0, Cloud.UploadsSent);
    }

    [Fact]
    public void A_forced_download_of_an_account_the_server_holds_nothing_for_makes_a_fresh_player_and_uploads_it()
    {
        using var game = Boot("empty-copy");
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        game.Data.playerInfoData.PlayerGold = 777;
        game.Data.playerInfoData.PlayerWinNum = 4;
        // The changed values must have gone up first, or a late upload could fill the copy that is
        // emptied next.
        WaitFor(game, () => !Cloud.isUpload);
        Accounts.SaveCloudCopy(id, []);

        Cloud.StartDownloadUserInfo();
        WaitFor(game, () => ProtogenesisSDK.Instance!.LastMessage?.Title == AccountAlerts.SyncedRestart);

        // The local 777 gold and 4 wins give way to a fresh player's 20 and 0. The server's copy
        // is read without another wait, so the upload must be done by the time the alert shows.
        Assert.Equal((20, 0), (game.Data.playerInfoData.PlayerGold, game.Data.playerInfoData.PlayerWinNum));
        Assert.Equal("20", Accounts.LoadCloudCopy(id)["PlayerGold"]);
    }

    [Fact]
    public void A_server_copy_that_does_not_read_fails_the_download_and_loses_nothing_locally()
    {
        using var game = Boot("hostile-copy");
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        game.Data.playerInfoData.PlayerGold = 777;
        WaitFor(game, () => !Cloud.isUpload);
        // Neither value can be read as a count: one is a quoted word, the other far beyond the
        // range of an integer.
        Accounts.MergeCloudCopy(id, [KeyValuePair.Create("PlayerGold", "\"lots\""), KeyValuePair.Create("PlayerWinNum", "1e30")]);
        var failed = 0;
        Cloud.synchronizationFail = () => failed++;

        Cloud.StartDownloadUserInfo();
        WaitFor(game, () => failed == 1);

        // The download must fail as a whole before it touches local data, so the 777 stays and
        // uploads are allowed again.
        Assert.Equal(777, game.Data.playerInfoData.PlayerGold);
        Assert.True(Cloud.CanUpload);
        Assert.NotEqual(AccountAlerts.SyncedRestart, ProtogenesisSDK.Instance!.LastMessage?.Title);
    }

    [Fact]
    public void A_head_picture_goes_up_as_a_multipart_form_and_an_expired_token_gets_no_answer()
    {
        using var game = Boot("head");
        Activate(game);
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 7, 7, 7];

        string? address = null;
        Client.StartUploadUserHead(png, url => address = url);
        WaitFor(game, () => address != null);
        AccountsTools.Token = "stale";
        var answers = 0;
        Client.StartUploadUserHead(png, _ => answers++);
        // A changed token shows that the client logged in again. The upload's callback must still
        // stay silent, unlike the account name check, which answers false in this case.
        WaitFor(game, () => AccountsTools.Token != "stale");
        game.Headless.Step(3);

        Assert.EndsWith("/accounts/heads/" + game.Data.playerInfoData.UserID, address, StringComparison.Ordinal);
        Assert.Equal(png, Accounts.FindHeadPicture(game.Data.playerInfoData.UserID)?.Content);
        Assert.Equal(0, answers);
    }

    [Fact]
    public void The_first_sync_does_not_take_back_what_changed_while_it_asked_for_a_copy_that_repeats_the_upload()
    {
        var asked = 0;
        using var held = new SemaphoreSlim(0);
        using var game = Boot("first-sync", host => host.UseHttp(new HttpService(host.MainThread, new Watching(_ => { }, path =>
        {
            if (!path.EndsWith("/getUploadLocalInfo", StringComparison.Ordinal))
            {
                return Task.CompletedTask;
            }
            // Counted before the wait, so the test can tell that the request is being held and has
            // not been answered.
            Interlocked.Increment(ref asked);
            return held.WaitAsync();
        }))));
        game.Headless.Step();
        game.AnswerNetwork();
        WaitFor(game, () => Volatile.Read(ref asked) == 1);

        // Falls between the client's question and the server's answer. The copy only repeats the
        // earlier upload, so the sync must find both sides equal and keep the 555.
        game.Data.playerInfoData.PlayerGold = 555;
        held.Release();
        WaitFor(game, () => Activation.IsAccountsActiveFinish);

        Assert.Equal(555, game.Data.playerInfoData.PlayerGold);
        Assert.Contains("数据一致", log);
    }

    [Fact]
    public void A_pack_bought_in_the_shop_is_confirmed_before_its_gold_is_credited_and_the_confirmation_clears_once_the_upload_is_accepted()
    {
        using var game = Boot("purchase", testStore: true);
        Activate(game);
        var id = game.Data.playerInfoData.UserID;
        var before = game.Data.playerInfoData.PlayerGold;
        var confirmations = new List<string>();
        game.CloseAccountPopUp();
        game.Headless.Click("Canvas/UILobby/TopBar/Gold");
        game.Headless.Advance(0.5f);

        // The first purchase of the 700 pack pays double.
        game.Headless.Click("CanvasPopUp/" + UIManager.NameOf<UI_Shop>() + "/BG/BGShop/Root/Commodity2/btn_buy");
        // The condition also collects: after each frame it notes a confirmation text not seen
        // before. Waiting only for an empty text would succeed before the purchase began, so one
        // text must have been seen and then cleared, with no upload left running.
        WaitFor(game, () =>
        {
            if (AccountsTools.PlayerPurchaseInfo.Length > 0 && !confirmations.Contains(AccountsTools.PlayerPurchaseInfo))
            {
                confirmations.Add(AccountsTools.PlayerPurchaseInfo);
            }
            return confirmations.Count == 1 && AccountsTools.PlayerPurchaseInfo == "" && !Cloud.isUpload;
        });

        // The pack's 700 doubled gives 1400, while goldnum still holds the gold from before the
        // credit. An account starting at 20 therefore records 20 and ends with 1420.
        Assert.Contains($"\"buynum\":1400,\"goldnum\":{before}", Assert.Single(Accounts.Records(id, "purchase")), StringComparison.Ordinal);
        Assert.Equal(before + 1400, game.Data.playerInfoData.PlayerGold);
        Assert.Equal((before + 1400).ToString(System.Globalization.CultureInfo.InvariantCulture), Accounts.LoadCloudCopy(id)["PlayerGold"]);
    }

    private const int GameBootScene = DouDiZhu.Boot.GameBoot.MainScene;

    /// <summary>
    /// The name picks the data folder, so the same name reopens the same install and a new name
    /// makes a fresh one. A test uses beforeBoot to put its own HTTP service into the host.
    /// </summary>
    private BootedGame Boot(string name, Action<GameHost>? beforeBoot = null, bool testStore = false)
    {
        var game = new BootedGame(serverAddress: servers.Address, dataFolder: Path.Combine(folder, name), beforeBoot: beforeBoot,
            standIns: new StandInSettings { DeveloperKeys = true, TestStore = testStore });
        Debuger.EnableLog = true;
        DataCfg.DebugSwitch = true;
        return game;
    }

    /// <summary>Answers the network check and runs until the activation and the pump have settled.</summary>
    private static void Activate(BootedGame game)
    {
        game.Headless.Step();
        game.AnswerNetwork();
        WaitFor(game, () => Activation.IsAccountsActiveFinish);
        // Gives the uploads that follow the login time to begin, so that the wait below does not
        // end too early.
        game.Headless.Step(90);
        WaitFor(game, () => !Cloud.isUpload);
    }

    /// <summary>Runs frames until <paramref name="done"/>; between frames it waits briefly for the servers' answers.</summary>
    private static void WaitFor(BootedGame game, Func<bool> done)
    {
        var until = DateTime.UtcNow + Patience;
        while (!done())
        {
            // Fails the test with a message where a missing answer would otherwise loop forever.
            // The condition is tested first, so one already met costs no frame.
            Assert.True(DateTime.UtcNow < until, "the account server's answers did not come");
            game.Headless.Step();
            // Returns early when something is posted to the main thread and after 2 ms at the
            // latest, which spares the processor a busy loop.
            game.Host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(2));
        }
    }

    private void Hear(string condition, string stackTrace, LogType type)
    {
        // Messages can come from more than one thread, and a List does not allow adding from
        // several at once.
        lock (log)
        {
            log.Add(condition);
        }
    }

    /// <summary>Sends every request on, naming each one's path to <paramref name="seen"/> first and holding it until <paramref name="hold"/> lets it go.</summary>
    private sealed class Watching(Action<string> seen, Func<string, Task>? hold = null) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            // Called before the hold, so a request shows up in a test's count even while it is
            // kept waiting.
            seen(path);
            if (hold != null)
            {
                // A completed task lets the request go straight on, so a test can hold one path
                // and leave the others alone.
                await hold(path);
            }
            return await base.SendAsync(request, cancellationToken);
        }
    }
}
