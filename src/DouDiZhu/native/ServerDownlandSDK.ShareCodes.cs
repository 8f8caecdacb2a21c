using System.Collections;
using System.Globalization;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native.Downloads;

namespace DouDiZhu.Native;

/// <summary>
/// The eight share-code pictures printed on the share cards. A picture is kept only when it decodes; the version is
/// recorded once all eight of it are on disk, so a failed picture brings all eight again at the next start.
/// </summary>
public sealed partial class ServerDownlandSDK
{
    public const string ShareCodeFolder = "game/landlord/code/";

    /// <summary>The share-code names in the order of the list.</summary>
    public static readonly string[] ShareCodeNames = ["mr", "5win", "10win", "high", "levelup", "spring", "qiuzhu", "xuanyao"];

    public List<ShareCodeInfo> shareCodeInfos = [];

    /// <summary>Pictures written in this run; never reset.</summary>
    public int alreadyDownCode;

    /// <summary>The address template: "#" stands for the name, "$" for the name followed by the version.</summary>
    public string qvShareCodeUrlRoot => FileServerAddress == null ? "" : FileServerAddress + ShareCodeFolder + "#/$.png";

    public string GetShareCodeUrl(string name, int version) =>
        qvShareCodeUrlRoot.Replace("#", name, StringComparison.Ordinal)
            .Replace("$", name + version.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Starts one download per share-code picture of the remote version, all at once.</summary>
    public void DownAllShareCode()
    {
        if (!CanDownload)
        {
            return;
        }
        // The addresses are made now, with the version that asked for the downloads.
        var version = DataCfg.ShareCodeVersion;
        BuildShareCodeList(version);
        foreach (var info in shareCodeInfos)
        {
            StartTask(DownloadShareCode(info, version));
        }
    }

    private void BuildShareCodeList(int version) =>
        shareCodeInfos = [.. ShareCodeNames.Select(name => new ShareCodeInfo(GetShareCodeUrl(name, version), name, GetShardCodePath(name) ?? ""))];

    private IEnumerator DownloadShareCode(ShareCodeInfo info, int version)
    {
        if (info.fullName.Length == 0 || !DownloadPaths.IsOnHost(info.url, FileServer))
        {
            Debuger.LogWarning("The share code " + info.fileName + " has no address on the file server");
            yield break;
        }
        var request = RunningHost.Http.Get(info.url, FileTimeout);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.LogWarning("The share code " + info.fileName + " was not downloaded: " + result.Error);
            yield break;
        }
        if (result.BodyBytes.Length > DownloadedFile.MaxBytes || DownloadedPicture.Recipe(result.BodyBytes, 1, 1) == null)
        {
            Debuger.LogWarning("The share code " + info.fileName + " received is no picture and is discarded");
            yield break;
        }
        if (!DownloadedFile.Save(result.BodyBytes, info.fullName))
        {
            yield break;
        }
        alreadyDownCode++;
        if (alreadyDownCode == shareCodeInfos.Count)
        {
            Record.QvShareCodeVersion = version;
        }
    }
}
