using System.Collections;
using System.Globalization;
using DouDiZhu.App.Config;

namespace DouDiZhu.Lobby.Home;

/// <summary>The start-up sequence the lobby runs once, on the frame after its first showing.</summary>
public sealed partial class UI_Lobby
{
    /// <summary>The version line's text: the version name and the build number.</summary>
    public static string BuildVersionText(string version, int build) =>
        string.Format(CultureInfo.InvariantCulture, "V.{0}({1})", version, build);

    private IEnumerator FirstStart()
    {
        yield return null;
        if (gameData.weChatData.IsGetWeChatAward)
        {
            CloseWeChatSign();
        }
        SetActive(btn_GongGaoSign, gameData.gongGaoData.IsCanShowSign());
        ShowBuildVersion();
    }

    private void ShowBuildVersion() =>
        text_buildVersion.Value = BuildVersionText(ApplicationInfo.version, typeof(UI_Lobby).Assembly.GetName().Version?.Build ?? 0);
}
