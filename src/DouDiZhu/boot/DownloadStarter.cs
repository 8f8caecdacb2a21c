using DouDiZhu.Native;

namespace DouDiZhu.Boot;

/// <summary>The remote downloads the online parameters start, on the download service.</summary>
public sealed class DownloadStarter(ServerDownlandSDK downloads) : IRemoteDownloads
{
    public void StartDownloads() => downloads.StartDownloads();
}
