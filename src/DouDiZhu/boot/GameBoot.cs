using DouDiZhu.Accounts;
using DouDiZhu.Accounts.Login;
using DouDiZhu.Accounts.LoginIn;
using DouDiZhu.Accounts.Ranks;
using DouDiZhu.Challenge;
using DouDiZhu.Challenge.Screens;
using DouDiZhu.Diagnostics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Panels;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Lobby;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Lobby.LevelUp;
using DouDiZhu.Lobby.Ranking;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Match;
using DouDiZhu.Match.Deal;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Native;
using DouDiZhu.Native.Downloads;
using DouDiZhu.Native.Share;
using DouDiZhu.Native.WeChat;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Puzzle.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Boot;

/// <summary>
/// The boot composition: installs the services, the data holder and the match's data on a host, registers the
/// scenes, templates, sprites and sounds, creates the persistent service objects and loads the loading scene.
/// The window program and the headless tests boot the same way.
/// </summary>
public sealed class GameBoot
{
    public const int LoadingScene = 0;
    public const int MainScene = 1;

    /// <summary>The persistent object of the native services that take native messages by name (sharing, downloads).</summary>
    public const string SdkObjectName = "SDK";

    private GameBoot(GameHost host, GameData data, SceneObject root)
    {
        Host = host;
        Data = data;
        Root = root;
    }

    public GameHost Host { get; }

    public GameData Data { get; }

    /// <summary>The persistent root object "PersistentRoot" holding the services.</summary>
    public SceneObject Root { get; }

    /// <summary>The servers, which started after the boot, found their store damaged and set it aside: the player is told.</summary>
    public void ServerDataSetAside() => Root.GetComponent<StorageNotice>()!.TellServerDataSetAside();

    /// <summary>Boots the game on <paramref name="host"/> (a fresh one) and loads the loading scene.</summary>
    public static GameBoot Start(GameHost host, BootOptions options) =>
        Prepare(EnterContext(host), options).Finish(options.ServerAddress);

    /// <summary>
    /// Enters a new game context for <paramref name="host"/> on the calling flow, which goes on to run the host's
    /// frames, so this game's parts are the ones it reads.
    /// </summary>
    public static GameContext EnterContext(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new GameContext(host).Enter();
    }

    /// <summary>
    /// The half of a boot that needs neither the window nor a server: installs the modes, the stores, the services
    /// and the game's data in <paramref name="context"/> (<see cref="EnterContext"/>, a fresh host) from
    /// <paramref name="options"/>, whose server address it does not read. It touches no scene, so a program may run
    /// it on a worker while its window opens, and finish the boot on the host's flow.
    /// </summary>
    public static Preparation Prepare(GameContext context, BootOptions options)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(options);
        var host = context.Get<GameHost>();
        var modes = ModeRegistrations.Install(context);
        ApplicationInfo.version = options.Version;
        var folder = options.DataFolder == null ? null : new DataFolder(options.DataFolder);
        if (folder != null)
        {
            host.UseDataFolder(folder);
        }
        var vault = folder == null ? CredentialVault.InMemory() : CredentialVault.OpenOrCreate(folder.FileFor("credential.key"));
        var services = new GameServices(host.Preferences, host.ActivityStore, options.Clock, host.Random, options.Settings, vault);
        GameServices.Install(services);
        var levels = new ResourceLoading();
        ResourceLoading.Install(levels);
        var data = new GameData(services, levels, modes.Facts);
        GameData.Install(data);
        var newBuffData = new NewBuffData(services, () => host.Time.RealtimeSinceStartup);
        var dailyBuffData = new DailyBuffData(services);
        MatchRuntime.GameData = new MatchGameData(data, newBuffData, dailyBuffData);
        if (folder != null)
        {
            UsageAnalytics.Sink = new FileAnalyticsSink(folder.FileFor("analytics.log"), options.Clock);
        }
        host.Bridge.RegisterOperation(PersistentRoot.HostActivity, PersistentRoot.PreviousSaveOperation, _ => options.PreviousSave());
        return new Preparation(host, options, folder, data, newBuffData, dailyBuffData);
    }

    /// <summary>A boot whose half that needs no server is done (<see cref="Prepare"/>).</summary>
    public sealed class Preparation
    {
        private readonly GameHost host;
        private readonly BootOptions options;
        private readonly DataFolder? folder;
        private readonly GameData data;
        private readonly NewBuffData newBuffData;
        private readonly DailyBuffData dailyBuffData;
        private bool isFinished;

        internal Preparation(GameHost host, BootOptions options, DataFolder? folder, GameData data, NewBuffData newBuffData,
            DailyBuffData dailyBuffData)
        {
            (this.host, this.options, this.folder, this.data) = (host, options, folder, data);
            (this.newBuffData, this.dailyBuffData) = (newBuffData, dailyBuffData);
        }

        /// <summary>
        /// Registers the templates, sprites and sounds, creates the persistent service objects for the servers at
        /// <paramref name="serverAddress"/> (null: none) and loads the loading scene.
        /// </summary>
        public GameBoot Finish(string? serverAddress)
        {
            if (isFinished)
            {
                throw new InvalidOperationException("the boot is finished once");
            }
            isFinished = true;
            var served = options with { ServerAddress = serverAddress };
            RegisterAssets(host.Assets, Sites(served));
            Canvas.Create(host, ProtogenesisSDK.OverlayCanvasName, sortOrder: 100);
            DebugConsole.Create(host, served.StandIns.DeveloperKeys);
            var root = BuildRoot(host, served, folder, newBuffData, dailyBuffData);
            EffectManager.Install(host);
            host.RegisterScene(LoadingScene, scene => BuildScene(host, "LoadingRoot", go => go.AddComponent<LoadingRoot>()));
            host.RegisterScene(MainScene, scene => BuildScene(host, "GameRoot", go =>
            {
                go.AddComponent<BreakThroughInit>();
                go.AddComponent<GameRoot>();
            }));
            host.LoadScene(LoadingScene);
            return new GameBoot(host, data, root);
        }
    }

    /// <summary>The lobby's addresses: the servers' announcement service, and the web site setting or else the servers' own pages.</summary>
    private static LobbySites Sites(BootOptions options) =>
        new(options.ServerAddress is { } announcements ? announcements + "/announcements" : null,
            options.Settings.WebSiteAddress ?? (options.ServerAddress is { } site ? site + "/site" : null));

    private static void RegisterAssets(Engine.Assets.AssetStore assets, LobbySites sites)
    {
        CardArt.Register(assets);
        NativeArt.Register(assets);
        NativeScreens.Register(assets);
        StartupArt.Register(assets);
        _ = SoundLibrary.Register(assets);
        LoginInArt.Register(assets);
        assets.RegisterTemplate(UIManager.PATHBASE + TemplateStr.LoadingBG, () => LoadingTemplate.Build(sites.WebSite));
        LobbyScreens.Register(assets, sites);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_Lobby>(), LobbyWithDebugTaps);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_RankingListNew>(),
            static () => RankingTemplate.Build(static screen => screen.AddComponent<RankingListSDK>()));
        GameScreenAssets.Register(assets);
        EffectTemplates.Register(assets);
        ToastTemplates.Register(assets);
        ResultTemplate.Register(assets);
        LevelUpArt.Register(assets);
        ChallengeScreens.Register(assets);
        MessScreens.Register(assets);
        SharePanels.Register(assets);
        CodeArt.Register(assets);
        WeChatArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_WeChat>(), UI_WeChat.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + TemplateStr.SceneShare, ShareManagerSDK.BuildSceneShare);
        assets.RegisterTemplate(UIManager.PATHBASE + StorageNotice.ScreenName, StorageNotice.BuildScreen);
        LoginArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_Login>(), LoginTemplate.Build);
        AdaptiveTools.Register("Loading", LoadingTemplate.Record(() => LoadingTemplate.Build(sites.WebSite), "InfoBG"));
        AdaptiveTools.Register("Lobby", LoadingTemplate.Record(LobbyTemplate.Build, "Right"));
    }

    /// <summary>The lobby, whose title takes the debug console's open gesture.</summary>
    private static SceneObject LobbyWithDebugTaps()
    {
        var lobby = LobbyTemplate.Build();
        lobby.Find("Title")!.AddComponent<DebugTools>();
        return lobby;
    }

    private static SceneObject BuildRoot(GameHost host, BootOptions options, DataFolder? folder, NewBuffData newBuffData,
        DailyBuffData dailyBuffData)
    {
        var root = new SceneObject(PersistentRoot.ObjectName);
        host.PersistentScene.Add(root);
        var rFramework = Child(root, "RFramework");
        Child(rFramework, RFramework.RecycleName).SetActive(false);
        Child(rFramework, RFramework.SceneName);
        rFramework.AddComponent<RFramework>();
        root.AddComponent<StorageNotice>();
        var persistent = root.AddComponent<PersistentRoot>();
        persistent.newBuffData = newBuffData;
        persistent.developerKeys = options.StandIns.DeveloperKeys;
        root.AddComponent<ProtogenesisSDK>().AnswerNetworkCheck = options.AnswerNetworkCheck;
        var hostActivity = root.AddComponent<CallAndroid>();
        hostActivity.DeveloperKeys = options.StandIns.DeveloperKeys;
        ILoginBridge.Current = hostActivity;
        if (options.StandIns.TestStore)
        {
            TestStore.Install(host);
        }
        ILobbyNatives.Current = new NativeLobbyCalls();
        ILoginNatives.Current = new NativeLoginCalls();
        var sdk = Child(root, SdkObjectName);
        RectTransform.Create(ShareManagerSDK.ShareRootName).GameObject.SetParent(sdk);
        var share = sdk.AddComponent<ShareManagerSDK>();
        share.ImageFolder = folder?.Path;
        share.QrCodeAddress = options.ServerAddress is { } qr ? qr + "/files" : null;
        share.WechatAppId = options.Settings.WechatAppId;
        share.InviteWebAddress = options.Settings.InviteWebAddress;
        share.Invitations = new VuVoInvitationReports();
        var purchases = sdk.AddComponent<PurchaseSDK>();
        purchases.TestStore = options.StandIns.TestStore;
        ShopPacks.Purchases = purchases;
        var download = sdk.AddComponent<ServerDownlandSDK>();
        // Downloads have a folder of their own, so no downloaded name can reach the stores or the credential key.
        download.DownloadFolder = folder == null ? null : Path.Combine(folder.Path, "downloads");
        download.FileServerAddress = options.ServerAddress is { } files ? files + "/files/" : null;
        download.ErrorLogAddress = options.ServerAddress is { } servers ? servers + "/errorlog" : null;
        download.NetworkTimeAddress = options.Settings.NetworkTimeAddress ?? (options.ServerAddress is { } address ? address + "/health" : null);
        download.ErrorLogKey = options.Settings.ErrorLogKey;
        download.describeBug = (condition, stackTrace) =>
            BugConfig.Of(condition, stackTrace, options.Clock.Now, GameData.Instance).ToJson();
        var adsObject = Child(root, "ADSDK");
        adsObject.AddComponent<QVTools>().ParameterAddress = options.ServerAddress is { } parameters ? parameters + "/parameters" : null;
        var ads = adsObject.AddComponent<ADSDK>();
        ads.Settings = options.StandIns;
        ads.WebSiteAddress = Sites(options).WebSite;
        ads.showFPSTools = FPSTools.ShowFPSTools;
        Child(root, "SoundManager").AddComponent<SoundManager>();
        Child(root, "ExceptionHandler").AddComponent<ExceptionHandler>().Natives = new NativeCrashServices();
        Child(root, "TimeTools").AddComponent<TimeTools>();
        Child(root, MatchSnapshotKeeper.ObjectName).AddComponent<MatchSnapshotKeeper>();
        var buff = new NewBuff(options.FileServerAddress ?? "http://localhost", newBuffData, dailyBuffData,
            new HttpConfigDownloader(() => host.Http, options.FileServerAddress != null));
        buff.Start();
        ads.newBuff = buff;
        ads.downloads = new DownloadStarter(download);
        Child(root, "NewBuff").AddComponent<BuffTicker>().newBuff = buff;
        BuildAccounts(root, options, host);
        ServiceAddresses.Current = ServiceAddresses.Under(options.ServerAddress);
        BuildVuVo(Child(root, "VuVoManager"), options.StandIns.DeveloperKeys);
        var ranks = QVRankList.Instance;
        ranks.rankListUrlHost = (options.ServerAddress ?? "http://localhost") + "/ranks";
        ranks.isNetworkReachable = () => options.ServerAddress != null;
        Child(root, "MessManager").AddComponent<MessManager>().Configure(PuzzleService(options), GameData.Instance.messData,
            () => options.ServerAddress != null);
        return root;
    }

    /// <summary>
    /// The account client on the persistent root, so the activation the loading scene starts and the cloud save
    /// outlive scene loads: the servers' host under its accounts prefix, the device as the requests describe it.
    /// </summary>
    private static void BuildAccounts(SceneObject root, BootOptions options, GameHost host)
    {
        AccountsTools.TheDomainName = options.ServerAddress is { } servers ? servers + "/accounts/" : "";
        // The account server knows the device by the bridge's device id.
        AccountDevice.Install(new AccountDevice(ProtogenesisSDK.GetOpenID(), System.Runtime.InteropServices.RuntimeInformation.OSDescription,
            () => options.ServerAddress != null ? 2 : 0));
        var accounts = Child(root, AccountsObjectName);
        var updateData = accounts.AddComponent<AccountsUpdateData>();
        var activate = accounts.AddComponent<AccountsActivate>();
        activate.accountsUpdateData = updateData;
        IAccountActivation.Current = activate;
        // An invitation that arrived before the account existed is reported once the id is assigned.
        activate.CreateAccountFinish = static () => ShareManagerSDK.Instance?.CreateAccountFinish();
        accounts.AddComponent<AccountsStatistics>();
        var system = accounts.AddComponent<AccountsSystem>();
        system.accountsActivate = activate;
        system.accountsUpdateData = updateData;
        AccountRequests.Current = new AccountsRequests(() => host, system);
    }

    public const string AccountsObjectName = "AccountsSystem";

    /// <summary>The blessing-card service with the money tree and the win tasks of its feature set.</summary>
    private static void BuildVuVo(SceneObject holder, bool developerKeys)
    {
        var vuVo = holder.AddComponent<VuVoManager>();
        vuVo.moneyTree = holder.AddComponent<MoneyTree>();
        vuVo.moneyTree.developerKeys = developerKeys;
        vuVo.winsTheTask = holder.AddComponent<WinsTheTask>();
    }

    /// <summary>The puzzle service: the servers' host under its puzzle prefix, with the shared signing text and cipher.</summary>
    private static MessServiceSettings PuzzleService(BootOptions options) =>
        new((options.ServerAddress ?? "http://localhost") + "/puzzle", options.Settings.PuzzleSigningText,
            options.Settings.PuzzleAnswerKey, options.Settings.PuzzleAnswerIV);

    /// <summary>Creates the main and pop-up canvases every scene's screens open on.</summary>
    public static void CreateCanvases(GameHost host)
    {
        Canvas.Create(host, UIManager.MainCanvasName);
        Canvas.Create(host, UIManager.PopUpCanvasName, sortOrder: 1);
    }

    private static void BuildScene(GameHost host, string rootName, Action<SceneObject> addRoot)
    {
        CreateCanvases(host);
        addRoot(host.CreateObject(rootName));
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }
}
