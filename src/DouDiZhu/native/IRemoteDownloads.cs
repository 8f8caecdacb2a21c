namespace DouDiZhu.Native;

/// <summary>The remote downloads the online parameters start; the download service provides them.</summary>
public interface IRemoteDownloads
{
    /// <summary>
    /// Starts the downloads of the remote resource list (<c>DataCfg.HotFix</c>) and the asset-bundle list
    /// (<c>DataCfg.ABConfig</c>), and of the share-code pictures when <c>DataCfg.ShareCodeVersion</c> is set and differs
    /// from the version held.
    /// </summary>
    void StartDownloads();
}
