using DouDiZhu.Presentation.Crash;

namespace DouDiZhu.Accounts;

/// <summary>The account layer's native alerts and the soft restart they lead to, through the crash handler's native side.</summary>
public static class AccountAlerts
{
    public const string ClockChanged = "本地时间已经改变数据同步会发生错误";
    public const string DataError = "数据异常";
    public const string DataErrorMessage = "当前数据异常，请重新开始游戏";
    public const string Restart = "重新开始";
    public const string DownloadFailed = "下载失败";
    public const string SyncedRestart = "数据同步成功请重启游戏";
    public const string NewestData = "已获取最新数据，请重新开始游戏";
    public const string Ok = "好的";
    public const string Confirm = "确定";

    /// <summary>Shows the one native alert; <paramref name="onButton"/> replaces any action still pending.</summary>
    public static void Show(string title, string ok, Action onButton) =>
        ExceptionHandler.Instance?.Natives?.ShowMessage(title, ok, onButton);

    /// <summary>The clock alert: the server refused the request's clock stamp. Its button does nothing more.</summary>
    public static void ShowTimeOut() => Show(ClockChanged, Confirm, static () => { });

    /// <summary>The soft restart of the main scene after new data has been adopted.</summary>
    public static void RestartMainScene() => ExceptionHandler.Instance?.HaveErrorNextScene();
}
