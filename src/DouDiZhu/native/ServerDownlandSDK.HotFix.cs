using System.Collections;
using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native.Downloads;

namespace DouDiZhu.Native;

/// <summary>
/// The hot-fix files: the server's list is compared with the local one and each changed or missing file is
/// downloaded, one after another; a file is kept only when its bytes have the digests its entry lists.
/// </summary>
public sealed partial class ServerDownlandSDK
{
    public const string HotFixFolder = "applet/app/ddz/";

    public static readonly TimeSpan ListTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan FileTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The hot-fix files' base address: the file server followed by its hot-fix folder; "" without a file server.</summary>
    public string webFileUrlRoot => FileServerAddress == null ? "" : FileServerAddress + HotFixFolder;

    /// <summary>Hot-fix files written in this run.</summary>
    public int HotFixFilesWritten { get; private set; }

    /// <summary>The hot-fix task is running.</summary>
    public bool IsCheckingHotFix { get; private set; }

    /// <summary>
    /// The remote parameters have arrived: the hot-fix and asset-bundle downloads start, and the share-code pictures
    /// are fetched when the remote share-code version is set and differs from the one held.
    /// </summary>
    public void StartDownloads()
    {
        HttpDownLoadData();
        HttpDownLoadAssetBundle();
        if (DataCfg.ShareCodeVersion != 0 && DataCfg.ShareCodeVersion != Record.QvShareCodeVersion)
        {
            DownAllShareCode();
        }
    }

    /// <summary>Starts the hot-fix task on the list named by <see cref="DataCfg.HotFix"/>.</summary>
    public void HttpDownLoadData()
    {
        if (CanDownload && !IsCheckingHotFix)
        {
            IsCheckingHotFix = true;
            StartTask(Checking(LocalCalibration()));
        }
    }

    private IEnumerator Checking(IEnumerator task)
    {
        try
        {
            yield return task;
        }
        finally
        {
            IsCheckingHotFix = false;
        }
    }

    private bool CanDownload => DownloadFolder != null && FileServerAddress != null;

    private Uri FileServer => new(FileServerAddress!);

    private IEnumerator LocalCalibration()
    {
        if (!DownloadPaths.IsPlainName(DataCfg.HotFix))
        {
            Debuger.LogWarning("获取失败: the hot-fix list's name is not a plain file name");
            yield break;
        }
        var request = RunningHost.Http.Get(webFileUrlRoot + DataCfg.HotFix, ListTimeout);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.LogWarning("获取失败 " + result.Error);
            yield break;
        }
        if (ReadHotFixList(result.Body) is not { } entries)
        {
            Debuger.LogWarning("获取失败: the hot-fix list could not be read");
            yield break;
        }
        foreach (var entry in entries)
        {
            if (!IsSameMD5(entry))
            {
                yield return DownLoadData(entry);
            }
        }
    }

    private IEnumerator DownLoadData(ConfigResServer entry)
    {
        var path = SelectFilePath(entry.name);
        var address = webFileUrlRoot + entry.resUrl;
        if (path == null || !DownloadPaths.IsServerPath(entry.resUrl) || !DownloadPaths.IsOnHost(address, FileServer))
        {
            Debuger.LogWarning("错误信息: the hot-fix entry " + entry.name + " is refused (unknown name or an address off the file server)");
            yield break;
        }
        var request = RunningHost.Http.Get(address, FileTimeout);
        yield return request;
        if (Received(request.Result!, entry, entry.name) is not { } bytes)
        {
            yield break;
        }
        // The digest recorded changes only once the new copy is on disk.
        if (DownloadedFile.Save(bytes, path))
        {
            HotFixFilesWritten++;
            SaveResMD5(entry.name, entry.resMD5);
        }
    }

    /// <summary>The received bytes when the request succeeded and they have the entry's digests; null (logged) otherwise.</summary>
    private static byte[]? Received(HttpResult result, ConfigResServer entry, string what)
    {
        if (!result.Succeeded)
        {
            Debuger.LogWarning("错误信息 " + what + ": " + result.Error);
            return null;
        }
        if (result.BodyBytes.Length > DownloadedFile.MaxBytes || !DownloadedFile.HasDigests(result.BodyBytes, entry.resMD5, entry.resSHA256))
        {
            Debuger.LogWarning("错误信息 " + what + ": the file received does not match its list entry and is discarded");
            return null;
        }
        return result.BodyBytes;
    }
}
