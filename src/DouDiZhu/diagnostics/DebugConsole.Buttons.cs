using System.Text;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Diagnostics;

public sealed partial class DebugConsole
{
    public const string WindowTitle = "Don't want to have a bug";
    public const string ReleaseLog = "执行释放账号";
    public const string CopyLog = "Coyp成功";

    /// <summary>The computer players' think delay after "加速", in seconds.</summary>
    public const float FastAiInterval = 0.5f;

    /// <summary>"Bug": an index error nothing here catches, so it reaches the frame's guard and the crash handler.</summary>
    internal static void RaiseTestError()
    {
        var empty = new List<int>();
        empty[0] = 0;
    }

    /// <summary>
    /// "释放账号", once confirmed: every stored key goes and the game quits. The stores are wiped after the quit
    /// callbacks, which save the running match, so nothing they write survives.
    /// </summary>
    internal void ReleaseAccount()
    {
        Debuger.Log(ReleaseLog);
        var host = RunningHost;
        host.Quit();
        AccountsTools.ClearGameData();
        host.FlushStores();
    }

    /// <summary>"加速": the computer players think, bid and lead faster.</summary>
    internal static void SpeedUp() => DataCfg.AiInterval = FastAiInterval;

    /// <summary>"Copy": the recorded messages, one per line, onto the clipboard. They come from the logging wrapper, which keeps secrets out.</summary>
    internal void CopyMessages()
    {
        Debuger.Log(CopyLog);
        var text = new StringBuilder();
        foreach (var message in _messageList)
        {
            text.Append(message.MessageText).Append('\n');
        }
        RunningHost.Clipboard.SetText(text.ToString());
    }
}
