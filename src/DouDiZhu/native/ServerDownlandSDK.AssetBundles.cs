using System.Collections;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native.Downloads;

namespace DouDiZhu.Native;

/// <summary>
/// The asset-bundle patches: every bundle new to the local list or with another digest is downloaded, all at once;
/// a bundle enters the local list only once its file is written. Nothing loads them: the game's screens and
/// pictures come from the program itself.
/// </summary>
public sealed partial class ServerDownlandSDK
{
    /// <summary>The asset-bundle list's base address.</summary>
    public string qvABUrlRoot => webFileUrlRoot + "AB/";

    /// <summary>Asset bundles written in this run.</summary>
    public int AssetBundlesWritten { get; private set; }

    /// <summary>Starts the asset-bundle task on the list named by <see cref="DataCfg.ABConfig"/>.</summary>
    public void HttpDownLoadAssetBundle()
    {
        if (CanDownload)
        {
            StartTask(LoadAssetBundleConfig());
        }
    }

    /// <summary>The local asset-bundle list.</summary>
    public MyConfigRes GetMyAssetBundleConfigRes() => Record.LocalAssetBundleConfig;

    private IEnumerator LoadAssetBundleConfig()
    {
        if (!DownloadPaths.IsPlainName(DataCfg.ABConfig))
        {
            Debuger.LogWarning("下载AB包错误: the asset-bundle list's name is not a plain file name");
            yield break;
        }
        var request = RunningHost.Http.Get(qvABUrlRoot + DataCfg.ABConfig, ListTimeout);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded || ReadAssetBundleList(result.Body) is not { } entries)
        {
            Debuger.LogWarning("下载AB包错误: the asset-bundle list could not be fetched or read");
            yield break;
        }
        var local = GetMyAssetBundleConfigRes();
        foreach (var entry in entries)
        {
            if (!DownloadPaths.IsPlainName(entry.name) || !DownloadPaths.IsOnHost(entry.resUrl, FileServer))
            {
                Debuger.LogWarning("下载AB包错误: the bundle entry " + entry.name + " is refused (not a plain name, or an address off the file server)");
                continue;
            }
            var known = local.ConfigRes.Find(e => e.name == entry.name);
            if (known == null || !string.Equals(known.resMD5, entry.resMD5, StringComparison.OrdinalIgnoreCase))
            {
                StartTask(DownLoadAssetBundle(entry, () =>
                {
                    SaveConfigReserverByConfigResServer(local.ConfigRes, entry);
                    Record.SaveAssetBundleConfig(local);
                }));
            }
        }
    }

    /// <summary>Replaces every entry of the same name with <paramref name="entry"/>, or appends it when there is none.</summary>
    private static void SaveConfigReserverByConfigResServer(List<ConfigResServer> list, ConfigResServer entry)
    {
        var replaced = false;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].name == entry.name)
            {
                list[i] = entry;
                replaced = true;
            }
        }
        if (!replaced)
        {
            list.Add(entry);
        }
    }

    private IEnumerator DownLoadAssetBundle(ConfigResServer entry, Action finish)
    {
        var request = RunningHost.Http.Get(entry.resUrl, FileTimeout);
        yield return request;
        if (Received(request.Result!, entry, "下载AB包错误 " + entry.name) is { } bytes && DownloadedFile.Save(bytes, SelectAssetBundlePath(entry.name)!))
        {
            AssetBundlesWritten++;
            finish();
        }
    }
}
