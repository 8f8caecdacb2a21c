using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Boot;

/// <summary>
/// Tells the player, once per run each, when saved data could not be read (defaults stand in; the unreadable data is
/// kept aside) and when progress cannot be saved (and why). The notice waits for the main scene, so it is not lost
/// with the loading screen.
/// </summary>
public sealed class StorageNotice : Component
{
    public const string ScreenName = "UIStorageNotice";
    public const string Title = "提示";
    public const string UnreadableText = "部分存档数据无法读取，\n已改用默认值，原数据另有备份。";

    private const string GameRootName = "GameRoot";

    private readonly Queue<string> pending = new();
    private bool unreadableTold;
    private bool unsavableTold;


    /// <summary>The text that says progress cannot be saved, with the reason in plain words.</summary>
    public static string UnsavableText(StoreWriteFailureReason reason) => "游戏进度暂时无法保存。\n原因：" + reason switch
    {
        StoreWriteFailureReason.DiskFull => "磁盘空间已满",
        StoreWriteFailureReason.NoPermission => "存档文件夹不允许写入",
        StoreWriteFailureReason.PathIsFolder => "存档位置被同名文件夹占用",
        _ => "写入存档时出错",
    };

    /// <summary>Builds the notice's pop-up: the shared pop-up panel with the notice's own text.</summary>
    public static SceneObject BuildScreen() => NoticePopUp.Build(ScreenName, Title, "");

    protected override void Start()
    {
        var host = RunningHost;
        if (host.Preferences.HadUnreadableData || host.ActivityStore.HadUnreadableData)
        {
            TellUnreadable();
        }
        host.Preferences.UnreadableFound += OnUnreadableFound;
        host.ActivityStore.UnreadableFound += OnUnreadableFound;
        host.StoreWriteFailed += OnWriteFailed;
    }

    protected override void OnDestroy()
    {
        var host = RunningHost;
        host.Preferences.UnreadableFound -= OnUnreadableFound;
        host.ActivityStore.UnreadableFound -= OnUnreadableFound;
        host.StoreWriteFailed -= OnWriteFailed;
    }

    protected override bool IsAnimating => pending.Count > 0;

    protected override void Update()
    {
        if (pending.Count == 0 || RunningHost.FindActiveByName(GameRootName) == null)
        {
            return;
        }
        var manager = UIManager.GetInstance();
        if (manager.IsOpen(ScreenName))
        {
            return;
        }
        var screen = manager.OpenUI(ScreenName, isAsLastSibling: true);
        manager.GetUI(ScreenName).SetText(screen.Find("Panel/Text")!, pending.Dequeue());
    }

    /// <summary>The servers' store was damaged and set aside as they started: told like unreadable saved data.</summary>
    public void TellServerDataSetAside() => TellUnreadable();

    private void OnUnreadableFound(string key) => TellUnreadable();

    private void TellUnreadable()
    {
        if (!unreadableTold)
        {
            unreadableTold = true;
            pending.Enqueue(UnreadableText);
        }
    }

    private void OnWriteFailed(StoreWriteFailure failure)
    {
        if (!unsavableTold)
        {
            unsavableTold = true;
            pending.Enqueue(UnsavableText(failure.Reason));
        }
    }
}
