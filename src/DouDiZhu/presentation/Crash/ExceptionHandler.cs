using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Presentation.Crash;

/// <summary>
/// Ends a broken match cleanly. Every error or exception the engine log reports while the main scene runs is
/// reported once per text and version, the gold paid into the running matches is set aside as compensation, a used
/// good-luck shuffle is given back, and a message offers to run again (a soft restart of the main scene) or, after
/// <see cref="DataCfg.PostBugNum"/> errors, to quit.
/// </summary>
public sealed class ExceptionHandler : Component
{
    public const string RunAgain = "重新运行";
    public const string Restart = "重启游戏";
    public const string CompensatedMessage = "游戏在运行时发生错误，重新运行可补偿本局消耗。";
    public const string PlainMessage = "游戏在运行时发生错误，请重新运行游戏";

    public static ExceptionHandler? Instance => GameContext.OnThisFlow?.Find<ExceptionHandler>();

    /// <summary>Errors handled in this process; it survives soft restarts.</summary>
    public int num;

    /// <summary>An extra listener that hears every log message first (the debug console).</summary>
    public Action<string, string, LogType>? logMessageAction;

    /// <summary>The native side it reports to and quits through; the boot sets it, and without it those calls are skipped.</summary>
    public ICrashNatives? Natives { get; set; }

    private bool subscribed;
    private GameContext? context;

    protected override void Awake() => GameContext.Current.Set(this);

    protected override void Start()
    {
        context = GameContext.Current;
        EngineLog.MessageReceived += Handler;
        RunningHost.LowMemory += OnLowMemory;
        subscribed = true;
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>The process ends: nothing is left to restart.</summary>
    protected override void OnApplicationQuit() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribed)
        {
            EngineLog.MessageReceived -= Handler;
            Host?.LowMemory -= OnLowMemory;
            subscribed = false;
        }
    }

    public void OnLowMemory() => Debuger.Log("内存警告回调函数++++");

    /// <summary>The log listener.</summary>
    public void Handler(string condition, string stackTrace, LogType type)
    {
        // The log is process-wide; another game's flow (a parallel test's) is not this game's error.
        if (context != null && !ReferenceEquals(GameContext.OnThisFlow, context))
        {
            return;
        }
        logMessageAction?.Invoke(condition, stackTrace, type);
        if (type is not (LogType.Error or LogType.Exception))
        {
            return;
        }
        Debuger.LogFormat("输出condition:{0},输出stackTrace:{1},完毕!!", condition, stackTrace);
        var host = Host;
        if (host?.ActiveScene is not { BuildIndex: > 0 })
        {
            return;
        }
        Natives?.GetParamAgain();
        if (!IsContainsBugTitle(condition, stackTrace))
        {
            Natives?.StartUploadToQvBug(condition, stackTrace);
        }
        var data = GameData.Instance;
        // Every mode's unsettled match is dropped by the restart, so all of their gold is owed.
        var fee = data.GetRunningMatchesPayGold();
        data.playerInfoData.RecoverGold = fee;
        if (data.IsUsingLuckPokerInRunningMatch())
        {
            data.gamePropData.GoodLuckShuffle = true;
        }
        num++;
        var ok = IsQuitDue ? Restart : RunAgain;
        Natives?.ShowMessage(fee > 0 ? CompensatedMessage : PlainMessage, ok, OnDialogButton);
    }

    /// <summary>True when the text was reported before with this version; otherwise it is recorded and false is given.</summary>
    public bool IsContainsBugTitle(string condition, string stackTrace)
    {
        var record = GameData.Instance.serverDownloadData;
        var list = record.ReportedErrorList;
        var text = condition + stackTrace;
        if (list.Contains(text))
        {
            return true;
        }
        list.Add(text);
        record.ReportedErrorList = list;
        return false;
    }

    /// <summary>The soft restart: live state, screens, pools and caches are dropped and the main scene starts again.</summary>
    public void HaveErrorNextScene()
    {
        var host = RunningHost;
        Natives?.ClearAds();
        ResourceLoading.Instance.Clearn();
        TimeTools.instance?.Clearn();
        GameData.Instance.Clearn();
        Natives?.ClearPurchases();
        UIManager.GetInstance().Clearn();
        host.Pool.Clear();
        host.Assets.ClearCache();
        host.Pool.Preload(UIManager.PATHBASE + "UILobby", 1);
        host.Pool.Preload(UIManager.PATHBASE + UIManager.TableTemplate, 3);
        host.LoadSceneNextFrame(1);
    }

    private bool IsQuitDue => DataCfg.PostBugNum != 0 && num >= DataCfg.PostBugNum;

    private void OnDialogButton()
    {
        if (IsQuitDue)
        {
            Natives?.AppQuit();
            return;
        }
        HaveErrorNextScene();
    }
}
