namespace DouDiZhu.Native;

/// <summary>The remote downloads the online parameters start, each as its parameter row names it; the download service provides them.</summary>
public interface IRemoteDownloads
{
    /// <summary>The version of the share-code pictures stored on this device.</summary>
    int LocalShareCodeVersion { get; }

    /// <summary>Downloads the remote resource list named by <c>DataCfg.HotFix</c>.</summary>
    void HttpDownLoadData();

    /// <summary>Downloads every share-code picture again.</summary>
    void DownAllShareCode();

    /// <summary>Downloads the asset-bundle list named by <c>DataCfg.ABConfig</c>.</summary>
    void HttpDownLoadAssetBundle();
}
