using DouDiZhu.Accounts;
using DouDiZhu.Accounts.LoginIn;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Boot;

/// <summary>
/// The loading scene's root: it classifies the screen shape, shows the loading picture with its bar at 0.9, waits
/// for the network-check answer (going on offline when none comes in time), then starts the native services and
/// the first start once, lets the bar rise a tenth a second and loads the main scene when it is full and the
/// first-start consent is answered. Four seconds in, it preloads the main templates if it is still running.
/// </summary>
public sealed class LoadingRoot : Component
{
    public const float StartValue = 0.9f;
    public const float RisePerSecond = 0.1f;
    public const float FullValue = 0.99f;
    public const float PreloadSeconds = 4f;

    /// <summary>Seconds without a network answer after which the game goes on offline.</summary>
    public const float NetworkAnswerTimeout = 5f;

    public const string ProgressPath = "InfoBG/ProgressBG/progress";

    /// <summary>The templates filled into the pool before the main scene, each under the path its users take it by.</summary>
    public static readonly IReadOnlyList<(string Folder, string Name, int Copies)> Preloads =
    [
        (UIManager.PATHBASE, TemplateStr.UILobby, 1),
        (UIManager.PATHBASE, TemplateStr.UIGame, 4),
        (UIManager.PATHBASE, TemplateStr.UIResult, 1),
        (TemplateStr.PrefabFolder, TemplateStr.ZhaDan1, 1),
        (TemplateStr.PrefabFolder, TemplateStr.ZhaDan2, 1),
        (TemplateStr.PrefabFolder, TemplateStr.HuoJian, 1),
        (TemplateStr.PrefabFolder, TemplateStr.Plane, 1),
        (UIManager.PATHBASE, TemplateStr.UILevelUp, 1),
        // The hand view takes its cards by the template's file name.
        (UIManager.PATHBASE, TemplateStr.Poker + ".prefab", 20),
    ];

    public SceneObject? go_loading;
    public Slider? loadSlider;
    public bool isLoadNetWorkCallBack;
    public bool isUpdate;
    public bool isUpdateABTime = true;
    public float timerAB;
    public bool isLoadAB;

    private float waitedForNetwork;
    private UI_LoginIn? consent;

    /// <summary>True once the preloads ran in this scene.</summary>
    public bool HasPreloaded { get; private set; }

    /// <summary>True when the game went on without a network answer.</summary>
    public bool WentOffline { get; private set; }

    protected override void Awake()
    {
        SetScreenType();
        GameData.Instance.aDData.LocalGroupingManagement = "a";
    }

    protected override void Start()
    {
        go_loading = RunningHost.Pool.Take(UIManager.PATHBASE + TemplateStr.LoadingBG)
            ?? throw new InvalidOperationException("There is no template \"LoadingBG\".");
        var canvas = RunningHost.Find(UIManager.MainCanvasName)?.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("The loading scene has no \"Canvas\".");
        RectTransform.Of(go_loading).SetParent(canvas, false);
        AdaptiveTools.OpenSaveUIInfo(go_loading, "Loading", DataCfg.platformType);
        loadSlider = go_loading.Find(ProgressPath)?.GetComponent<Slider>()
            ?? throw new InvalidOperationException($"The loading picture has no slider at '{ProgressPath}'.");
        loadSlider.Value = StartValue;
        consent = go_loading.GetComponent<UI_LoginIn>();
        var bridge = ProtogenesisSDK.Instance ?? throw new InvalidOperationException("The native bridge is not running.");
        bridge.NetWorkCheckerFinish = LoadGame;
        bridge.StartNetWorkChecker();
    }

    /// <summary>Logs the window size and stores its shape in <see cref="DataCfg.platformType"/>.</summary>
    public void SetScreenType()
    {
        var size = RunningHost.ScreenSize;
        Debuger.Log("屏幕分辩率 " + size.X + " " + size.Y);
        DataCfg.platformType = ScreenShape.Classify(size.X, size.Y);
    }

    /// <summary>The network-check answer; only the first one does anything.</summary>
    public void LoadGame()
    {
        if (isLoadNetWorkCallBack)
        {
            return;
        }
        isUpdate = true;
        var ad = ADSDK.instance;
        ad?.SDKInit();
        Debuger.Log("执行了么");
        var persistent = RunningHost.Find(PersistentRoot.ObjectName)?.GetComponent<PersistentRoot>()
            ?? throw new InvalidOperationException($"There is no \"{PersistentRoot.ObjectName}\".");
        persistent.EnterStart();
        AccountsSystem.Instance?.accountsActivate?.StartAccounts();
        PurchaseSDK.Instance?.PurchaseInit();
        ad?.InitNative2Banner();
        ShareManagerSDK.Instance?.SetShareUIRoot();
        isLoadNetWorkCallBack = true;
    }

    /// <summary>An entry for the native side; the text is ignored.</summary>
    public void AndroidNetWorkCheckerFinish(string str) => LoadGame();

    // The loading picture fills its bar and waits on the network check frame by frame.
    protected override bool IsAnimating => true;

    protected override void Update()
    {
        var dt = RunningHost.Time.DeltaTime;
        if (isUpdateABTime)
        {
            timerAB += dt;
            if (timerAB >= PreloadSeconds)
            {
                isUpdateABTime = false;
                isLoadAB = true;
            }
        }
        if (isLoadAB)
        {
            isLoadAB = false;
            Preload();
        }
        WaitForNetwork(RunningHost.Time.UnscaledDeltaTime);
        if (isUpdate && loadSlider != null)
        {
            loadSlider.Value += dt * RisePerSecond;
            // A consent the scene change would drop unanswered is no consent: the full bar waits for the answer.
            if (loadSlider.Value >= FullValue && consent?.IsAwaitingConsent != true)
            {
                loadSlider.Value = 1f;
                isUpdate = false;
                RunningHost.LoadSceneNextFrame(1);
            }
        }
    }

    /// <summary>Without an answer in time the game goes on offline, rather than waiting at 0.9 for ever.</summary>
    private void WaitForNetwork(float dt)
    {
        if (isLoadNetWorkCallBack)
        {
            return;
        }
        waitedForNetwork += dt;
        if (waitedForNetwork >= NetworkAnswerTimeout)
        {
            WentOffline = true;
            Debuger.LogWarning("网络检测无应答,离线继续");
            LoadGame();
        }
    }

    private void Preload()
    {
        HasPreloaded = true;
        var pool = RunningHost.Pool;
        foreach (var (folder, name, copies) in Preloads)
        {
            if (!RunningHost.Assets.HasTemplate(folder + name))
            {
                Debuger.LogError($"There is no template {folder + name} to preload.");
                continue;
            }
            pool.Preload(folder + name, copies);
        }
    }
}
